using Roadhaven.Engine.Core;

namespace Orvanta.TagSystem;

/// <summary>The tags attached to one object: editor tag assets plus tags added at run time.</summary>
public sealed class TagComponent : Behaviour
{
    /// <summary>Tag assets set in the editor; copied into <see cref="tagList"/> when the object wakes.</summary>
    public List<TagObjectSO> tags = new();

    /// <summary>The run-time tags every query uses.</summary>
    public readonly List<ITagObject> tagList = new();

    protected override void OnWake() => tagList.AddRange(tags);

    /// <summary>Appends a tag with no duplicate check: a tag added twice needs two removals.</summary>
    public void AddTag(ITagObject type) => tagList.Add(type);

    /// <summary>Removes the first occurrence of a tag, if any.</summary>
    public void RemoveTag(ITagObject type)
    {
        var index = IndexOf(type);
        if (index >= 0) tagList.RemoveAt(index);
    }

    /// <summary>Whether the object carries the tag (by identity).</summary>
    public bool HasTag(ITagObject type) => IndexOf(type) >= 0;

    private int IndexOf(ITagObject type)
    {
        for (var i = 0; i < tagList.Count; i++)
            if (ReferenceEquals(tagList[i], type))
                return i;
        return -1;
    }
}

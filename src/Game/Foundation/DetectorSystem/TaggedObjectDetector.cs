using Orvanta.TagSystem;

namespace Orvanta.DetectorSystem;

/// <summary>A detector that admits only tagged colliders carrying one of its tags (then asks its modules).</summary>
public class TaggedObjectDetector : DetectorT<TaggedObjectCollider>
{
    /// <summary>Tag assets set in the editor; copied into <see cref="tagObjects"/> when the object wakes.</summary>
    public List<TagObjectSO> tagFilters = new();

    /// <summary>The run-time filter list.</summary>
    public readonly List<ITagObject> tagObjects = new();

    protected override void OnWake()
    {
        base.OnWake();
        tagObjects.AddRange(tagFilters);
    }

    /// <summary>At the first filter tag the collider carries, the modules decide; no matching tag refuses it.</summary>
    public override bool IsAllowed(TaggedObjectCollider detectable)
    {
        foreach (var tag in tagObjects)
            if (detectable.TagComponent.HasTag(tag))
                return base.IsAllowed(detectable);
        return false;
    }

    public bool HasFilter(ITagObject tag) => tagObjects.Any(t => ReferenceEquals(t, tag));

    public void AddFilter(ITagObject tag)
    {
        if (HasFilter(tag)) return;
        tagObjects.Add(tag);
        if (tag is TagObjectSO asset) tagFilters.Add(asset);
    }

    public void RemoveFilter(ITagObject tag)
    {
        var index = tagObjects.FindIndex(t => ReferenceEquals(t, tag));
        if (index >= 0) tagObjects.RemoveAt(index);
        if (tag is TagObjectSO asset) tagFilters.Remove(asset);
    }
}

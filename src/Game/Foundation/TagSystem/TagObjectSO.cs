using Roadhaven.Engine.AssetManagement;

namespace Orvanta.TagSystem;

/// <summary>A tag made as an asset; the asset itself is its identity.</summary>
public sealed class TagObjectSO : Asset, ITagObject
{
    public TagObjectSO()
    {
    }

    public TagObjectSO(string name) : base(name)
    {
    }
}

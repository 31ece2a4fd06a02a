namespace Orvanta.TagSystem;

/// <summary>A tag made in code; the instance is its identity, so its owner creates one and holds it.</summary>
public sealed class Tag : ITagObject
{
}

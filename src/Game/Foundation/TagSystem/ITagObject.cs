namespace Orvanta.TagSystem;

/// <summary>A tag; tags are compared by identity only, never by name.</summary>
public interface ITagObject
{
}

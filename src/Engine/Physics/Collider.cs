namespace Roadhaven.Engine;

/// <summary>A collision shape on an object; a trigger only reports overlaps and takes no part in contacts.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Whether the shape only reports overlaps.</summary>
    public bool IsTrigger { get; set; }
}

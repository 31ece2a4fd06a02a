namespace Roadhaven.Engine.Rendering;

/// <summary>The generated primitive shapes, all centred on the origin.</summary>
public enum PrimitiveType
{
    /// <summary>A cube of side 1.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A flat 10 by 10 square in the XZ plane, facing +Y.</summary>
    Plane,
    /// <summary>A cylinder of diameter 1 and height 2 along Y.</summary>
    Cylinder,
    /// <summary>A capsule of diameter 1 and height 2 along Y.</summary>
    Capsule,
}

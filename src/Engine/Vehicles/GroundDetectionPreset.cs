using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Vehicles;

/// <summary>A kind of ground a wheel can stand on: its grip, its rolling resistance, and whether it throws dust when a tyre slips.</summary>
public sealed record GroundType(string Name, float Grip = 1f, float RollingResistance = 0.015f, bool Dusty = false);

/// <summary>
/// Tells the ground under each wheel by the tag of the object it hit: the first entry whose tag matches, else
/// <see cref="DefaultGround"/>. A scene may set one preset for every vehicle; each vehicle keeps its own otherwise.
/// </summary>
public sealed class GroundDetectionPreset : Asset
{
    public GroundDetectionPreset() : base(nameof(GroundDetectionPreset))
    {
    }

    public GroundDetectionPreset(string name) : base(name)
    {
    }

    /// <summary>The ground used when no tag matches.</summary>
    public GroundType DefaultGround { get; set; } = new("Asphalt");

    /// <summary>Object tags and the ground each stands for, searched in order.</summary>
    public (string Tag, GroundType Ground)[] GroundsByTag { get; set; } = Array.Empty<(string, GroundType)>();

    /// <summary>The ground for a hit object's tag.</summary>
    public GroundType Find(string tag)
    {
        foreach (var (groundTag, ground) in GroundsByTag)
            if (groundTag == tag) return ground;
        return DefaultGround;
    }
}

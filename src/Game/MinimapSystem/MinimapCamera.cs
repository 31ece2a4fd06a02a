using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.MinimapSystem;

/// <summary>Keeps the minimap's camera over the minimap target, turned with the target's heading.</summary>
public sealed class MinimapCamera : Behaviour
{
    /// <summary>Right, up and forward distances from the target in the target's heading frame.</summary>
    public Vector3 followOffset = new(0f, 120f, 0f);

    /// <summary>Pitch, yaw added to the target's heading, and roll, in degrees.</summary>
    public Vector3 rotationOffset = new(90f, 0f, 0f);

    protected override void OnWake()
    {
        if (GetComponent<Camera>() is { } camera) camera.TargetTexture = MinimapSettings.GetInstance()?.MinimapTexture;
    }

    protected override void OnEnable() => Minimap.SetCamera(this);

    protected override void OnLateFrame()
    {
        if (!Minimap.MinimapTarget.Exists()) return;
        var target = Minimap.MinimapTarget;
        var heading = MapHeading.Yaw(target.Rotation);
        var frame = Rotations.FromEuler(0f, heading, 0f);
        Transform.Position = target.Position
            + Vector3.Transform(Vector3.UnitX, frame) * followOffset.X
            + Vector3.UnitY * followOffset.Y
            + Vector3.Transform(Vector3.UnitZ, frame) * followOffset.Z;
        Transform.Rotation = Rotations.FromEuler(rotationOffset.X, heading + rotationOffset.Y, rotationOffset.Z);
    }
}

using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Glue.Navigation;

/// <summary>
/// Keeps its object where the player is, turned with the player's heading: at the driven car, at the walking
/// character, or on the ground under the main camera when there is neither. The route line starts from it and the minimap follows it.
/// </summary>
public sealed class PlayerFollower : Behaviour
{
    private const float GroundSearchDistance = 50f;

    protected override void OnLateFrame()
    {
        if (DrivableVehicleManager.Instance?.CurrentVehicle is { } vehicle && vehicle.Exists())
        {
            Transform.Position = vehicle.Transform.Position;
            Transform.Rotation = vehicle.Transform.Rotation;
            return;
        }
        if (Vehicles.OnFootPlayer.Walking is { } walker)
        {
            Transform.Position = walker.Transform.Position;
            Transform.Rotation = walker.Transform.Rotation;
            return;
        }
        if (Camera.Main is not { } camera) return;
        var forward = camera.Transform.Forward with { Y = 0f };
        // On the ground under the camera: the route line starts here and must lie on the road, not at eye height.
        var eye = camera.Transform.Position;
        Transform.Position = PhysicsWorld.Raycast(eye, -Vector3.UnitY, out var hit, GroundSearchDistance) ? hit.Point : eye;
        if (forward.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }
}

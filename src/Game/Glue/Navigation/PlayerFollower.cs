using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Glue.Navigation;

/// <summary>
/// Keeps its object where the player is, turned with the player's heading: at the driven car, or under the main
/// camera when nobody drives. The route line starts from it and the minimap follows it.
/// </summary>
public sealed class PlayerFollower : Behaviour
{
    protected override void OnLateFrame()
    {
        if (DrivableVehicleManager.Instance?.CurrentVehicle is { } vehicle && vehicle.Exists())
        {
            Transform.Position = vehicle.Transform.Position;
            Transform.Rotation = vehicle.Transform.Rotation;
            return;
        }
        if (Camera.Main is not { } camera) return;
        var forward = camera.Transform.Forward with { Y = 0f };
        Transform.Position = camera.Transform.Position;
        if (forward.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(System.Numerics.Vector3.Normalize(forward), System.Numerics.Vector3.UnitY);
    }
}

using Orvanta.Vehicle;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Missions;

/// <summary>Puts the player's car, stopped, on its place on the start line when the race's scene comes in.</summary>
public sealed class StartGridPlacement : Behaviour
{
    protected override void OnWake()
    {
        var vehicle = Array.Find(PlayerVehicleManager.GetAllPlayerVehicles(), v => v.Exists() && v.GetComponent<AIVehicleController>() is null);
        if (vehicle is null)
        {
            Log.Warning("There is no player car to put on the start line.", this);
            return;
        }
        vehicle.Teleport(Transform.Position, Transform.Rotation);
        if (vehicle.RigidBody.Exists())
        {
            vehicle.RigidBody!.Velocity = default;
            vehicle.RigidBody.AngularVelocity = default;
        }
    }
}

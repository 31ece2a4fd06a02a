using Orvanta.Vehicle.ParkingSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Services;

/// <summary>Keeps a reserved slot for the player's car, which spawns after the map is built (and again after a car change).</summary>
public sealed class PlayerReservedSlot : Behaviour
{
    public ReservedParkingSlot? slot;

    protected override void OnFrame()
    {
        if (!slot.Exists() || slot!.targetVehicle.Exists()) return;
        // The registry of enabled cars, not a walk of the scene: this runs every frame until a car is there.
        var cars = ParkableVehicle.AllEnabled;
        for (var i = 0; i < cars.Count; i++)
        {
            if (!cars[i].IsActiveAndEnabled) continue;
            slot.SetTargetVehicle(cars[i]);
            return;
        }
    }
}

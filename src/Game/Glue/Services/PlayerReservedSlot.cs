using Orvanta.Vehicle.ParkingSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Services;

/// <summary>Keeps a reserved slot for the player's car, which spawns after the map is built.</summary>
public sealed class PlayerReservedSlot : Behaviour
{
    public ReservedParkingSlot? slot;

    protected override void OnFrame()
    {
        if (!slot.Exists() || slot!.targetVehicle.Exists()) return;
        var car = FindFirst<ParkableVehicle>();
        if (car.Exists()) slot.SetTargetVehicle(car);
    }
}

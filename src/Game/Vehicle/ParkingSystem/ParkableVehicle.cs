using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.ParkingSystem;

/// <summary>Where a vehicle is parked, if anywhere.</summary>
public sealed class ParkableVehicle : Behaviour, IParkableVehicle
{
    public ParkingSlot? ParkingSlot { get; private set; }

    public bool IsParked { get; private set; }

    public void OnParkingSlotEnter(ParkingSlot slot)
    {
        ParkingSlot = slot;
        IsParked = true;
    }

    public void OnParkingSlotExit(ParkingSlot slot)
    {
        ParkingSlot = null;
        IsParked = false;
    }
}

using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.ParkingSystem;

/// <summary>A vehicle that can park in a slot.</summary>
public interface IParkableVehicle : IDetectable
{
    void OnParkingSlotEnter(ParkingSlot slot);

    void OnParkingSlotExit(ParkingSlot slot);
}

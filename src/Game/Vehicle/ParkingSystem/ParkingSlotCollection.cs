using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.ParkingSystem;

/// <summary>A parking lot: its slots in registration order, and which of them are empty.</summary>
public sealed class ParkingSlotCollection : Behaviour
{
    private readonly List<ParkingSlot> _parkingSlots = new();

    public int Count => _parkingSlots.Count;

    public void RegisterParkingSlot(ParkingSlot slot)
    {
        if (!_parkingSlots.Contains(slot)) _parkingSlots.Add(slot);
    }

    public void UnregisterParkingSlot(ParkingSlot slot) => _parkingSlots.Remove(slot);

    /// <summary>A new array of the empty slots, in registration order.</summary>
    public ParkingSlot[] GetEmptyParkingSlots() => _parkingSlots.Where(static s => s.IsEmpty()).ToArray();
}

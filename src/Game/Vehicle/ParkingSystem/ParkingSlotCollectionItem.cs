/*
 * Registers a parking slot with its collection on enable and removes it on disable, so a disabled
 * slot is not offered among the empty ones.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.ParkingSystem;

/// <summary>Puts the slot on its object into a collection while it is enabled.</summary>
public sealed class ParkingSlotCollectionItem : Behaviour
{
    public ParkingSlot? parkingSlot;
    public ParkingSlotCollection? collection;

    protected override void OnWake()
    {
        // A slot assigned beforehand wins; the one on this object is the fallback.
        if (!parkingSlot.Exists()) parkingSlot = GetComponent<ParkingSlot>();
    }

    protected override void OnEnable()
    {
        if (parkingSlot.Exists() && collection.Exists()) collection!.RegisterParkingSlot(parkingSlot!);
    }

    protected override void OnDisable()
    {
        if (parkingSlot.Exists() && collection.Exists()) collection!.UnregisterParkingSlot(parkingSlot!);
    }
}

/*
 * Remembers the slot reported by a parking slot's enter and exit calls, and keeps a static list of
 * enabled vehicles that other code can read.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle.ParkingSystem;

/// <summary>Where a vehicle is parked, if anywhere.</summary>
public sealed class ParkableVehicle : Behaviour, IParkableVehicle
{
    private static readonly List<ParkableVehicle> s_enabled = new();

    /// <summary>Every enabled parkable vehicle, in the order they were enabled.</summary>
    public static IReadOnlyList<ParkableVehicle> AllEnabled => s_enabled;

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

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    /// <summary>
    /// The list is static and does not go away with a scene object, so the reset empties it to keep
    /// entries of an earlier run out.
    /// </summary>
    [RunStateReset]
    private static void Reset() => s_enabled.Clear();
}

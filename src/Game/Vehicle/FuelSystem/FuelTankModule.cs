using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>
/// The fuel module over the vehicle simulation's <see cref="FuelTank"/> on its object: the engine burns it by the
/// power it gives (throttle and revs), refuelling fills it, and it stays within 0..capacity.
/// </summary>
public sealed class FuelTankModule : FuelModule
{
    private FuelTank? _tank;

    public override float Amount
    {
        get => Tank.Amount;
        set => Tank.Amount = value;
    }

    public override float TankCapacity => Tank.Capacity;

    // Kept once found: the last save when the vehicle goes reads the tank after it was destroyed beside this module.
    private FuelTank Tank => _tank ??= GetComponent<FuelTank>()
        ?? throw new InvalidOperationException("A fuel tank module needs a FuelTank on its object.");
}

using Orvanta.Vehicle.FuelSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

public delegate void RefuelAreaHandler(RefuelArea refuelArea);

/// <summary>Lets a refuel area fill <see cref="FuelModule"/> and tells listeners about refuels and station visits.</summary>
public sealed class RefuellableVehicle : Behaviour, IRefuellableVehicle
{
    public IFuelModule? FuelModule { get; set; }

    public event Action? OnRefuelStarted;

    public event Action? OnRefuelStopped;

    public event RefuelAreaHandler? OnRefuelAreaEntered;

    public event RefuelAreaHandler? OnRefuelAreaExited;

    public IRefuelInvoicePayer? InvoicePayer { get; private set; }

    public void SetInvoicePayer(IRefuelInvoicePayer? payer) => InvoicePayer = payer;

    /// <summary>Adds litres to the fuel module; the module keeps its own bounds.</summary>
    public void Refuel(float amount)
    {
        if (FuelModule is not null) FuelModule.Amount += amount;
    }

    public void OnRefuelStart() => OnRefuelStarted?.Invoke();

    public void OnRefuelStop() => OnRefuelStopped?.Invoke();

    public void OnRefuelAreaEnter(RefuelArea area) => OnRefuelAreaEntered?.Invoke(area);

    public void OnRefuelAreaExit(RefuelArea area) => OnRefuelAreaExited?.Invoke(area);
}

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>
/// The refuel of one vehicle at one station: paused until its button is held, it fills what fits and prices the
/// litres that went in.
/// </summary>
public sealed class RefuelProcess
{
    /// <summary>Litres below which a tank counts as full; float sums never land exactly on the capacity.</summary>
    public const float FullTankTolerance = 1e-3f;

    public RefuelProcess(IRefuellableVehicle vehicle, float pricePerLiter)
    {
        Vehicle = vehicle ?? throw new ArgumentNullException(nameof(vehicle));
        PricePerLiter = pricePerLiter;
    }

    public IRefuellableVehicle Vehicle { get; }

    public float TotalPrice { get; set; }

    public float TotalLiter { get; private set; }

    public float PricePerLiter { get; }

    public bool IsPaused { get; private set; } = true;

    /// <summary>While running: puts in what fits of <paramref name="amount"/> litres, prices those, and pauses once full.</summary>
    public void Fill(float amount)
    {
        if (IsPaused) return;
        var litres = Math.Clamp(amount, 0f, RemainingCapacity);
        Vehicle.Refuel(litres);
        TotalPrice += CalculatePrice(litres);
        TotalLiter += litres;
        if (IsRefuelCompleted()) Pause();
    }

    /// <summary>Whether the tank is full within <see cref="FullTankTolerance"/>; a vehicle without a fuel module counts as full.</summary>
    public bool IsRefuelCompleted() => RemainingCapacity <= FullTankTolerance;

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        Vehicle.OnRefuelStop();
    }

    public void Continue()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Vehicle.OnRefuelStart();
    }

    public void DecrementTotalPrice(float amount) => TotalPrice = MathF.Max(TotalPrice - amount, 0f);

    public float CalculatePrice(float litres) => PricePerLiter * litres;

    public RefuelInvoice ToInvoice() => new(TotalPrice, TotalLiter);

    private float RemainingCapacity => Vehicle.FuelModule is { } module ? MathF.Max(module.GetRemainingCapacity(), 0f) : 0f;
}

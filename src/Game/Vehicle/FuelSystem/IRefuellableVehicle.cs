/*
 * Links pump and vehicle: RefuelProcess pours through it, while RefuelArea reports entry and exit
 * and bills its payer.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>A vehicle a refuel area can fill.</summary>
public interface IRefuellableVehicle : IDetectable
{
    IRefuelInvoicePayer? InvoicePayer { get; }

    IFuelModule? FuelModule { get; }

    void OnRefuelStart();

    void OnRefuelStop();

    /// <summary>
    /// RefuelProcess passes litres already clamped to the remaining capacity, possibly 0.
    /// </summary>
    void Refuel(float amount);

    void OnRefuelAreaEnter(RefuelArea area);

    void OnRefuelAreaExit(RefuelArea area);
}

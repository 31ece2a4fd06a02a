using Orvanta.Vehicle.FuelSystem;

namespace Orvanta.Vehicle;

/// <summary>Pays the bill of a refuel when the vehicle leaves the station.</summary>
public interface IRefuelInvoicePayer
{
    void Pay(RefuelInvoice invoice);
}

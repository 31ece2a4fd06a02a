namespace Orvanta.Vehicle.FuelSystem;

/// <summary>The bill of one station visit: its price and the litres that went in.</summary>
public readonly record struct RefuelInvoice(float TotalPrice, float TotalLiter);

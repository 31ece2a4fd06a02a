using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>A station's price per litre and how fast its pump fills.</summary>
public sealed class RefuelAreaSettings : Asset
{
    public RefuelAreaSettings() : base(nameof(RefuelAreaSettings)) { }

    public float FuelPrice { get; init; } = 0.5f;

    /// <summary>Litres per second.</summary>
    public float FillSpeed { get; init; } = 5f;
}

using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Vehicle.DirtIntegration;

/// <summary>What a wash costs, in coins.</summary>
public sealed class WashAreaSettings : Asset
{
    public WashAreaSettings() : base(nameof(WashAreaSettings)) { }

    public int WashPrice { get; init; }
}

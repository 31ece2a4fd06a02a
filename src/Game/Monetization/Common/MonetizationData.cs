using Orvanta.Utilities;

namespace Orvanta.Monetization;

/// <summary>The ad layer's settings, loaded from the resource folder as "MonetizationData".</summary>
public sealed class MonetizationData : SingletonAsset<MonetizationData>
{
    /// <summary>Whether the ad layer's log functions print.</summary>
    public bool EnableLogs { get; init; }
}

namespace Orvanta.Optimizers;

/// <summary>Where a shared reference or a lazy component stands.</summary>
public enum AssetState
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
}

namespace Orvanta.WorldStreamer;

/// <summary>Where a streamed region is in its load and unload.</summary>
public enum RegionStatus
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
    Unloading = 3,
}

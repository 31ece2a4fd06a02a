namespace Orvanta.WorldStreamer;

/// <summary>A part of a map that is loaded while a loader claims it.</summary>
public interface IRegion
{
    RegionStatus Status { get; }

    void Load();

    void Unload();
}

namespace Orvanta.MissionSystem;

/// <summary>Where a mission stands in its state machine.</summary>
public enum MissionStatus
{
    Nothing = 0,
    Initialized = 1,
    Started = 2,
    Failed = 3,
    Completed = 4,
}

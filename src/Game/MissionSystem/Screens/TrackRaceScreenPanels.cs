using Roadhaven.Engine.Core;

namespace Orvanta.MissionSystem;

/// <summary>The two warnings of a track race's screen; the wrong-way one never shows over the skipped-checkpoint one.</summary>
public static class TrackRaceScreenPanels
{
    public static void Update<T>(TrackRaceBehaviour<T> race, SceneObject? checkpointSkippedInfo, SceneObject? wrongWayInfo) where T : TrackRacerBehaviour
    {
        var skipped = race.IsCheckpointSkipped;
        checkpointSkippedInfo?.SetActive(skipped);
        wrongWayInfo?.SetActive(!skipped && race.Racers.LocalRacer is { } local && local.IsGoingWrongWay());
    }
}

using Roadhaven.Engine.Core;

namespace Orvanta.MissionSystem;

/// <summary>
/// A track race of the player against computer-driven opponents: the opponents of the race's scene join in order,
/// then the player's car; the player wins by finishing the last lap in first place and loses otherwise.
/// </summary>
public abstract class OpponentTrackRace<TRacer, TOpponent, TLocal> : TrackRaceBehaviour<TRacer>
    where TRacer : TimedTrackRacer<TRacer>
    where TOpponent : TRacer, new()
    where TLocal : TRacer, new()
{
    /// <summary>The opponent vehicles of the race's scene, in registration order; set by the scene builder.</summary>
    public Transform[] aiRacers = [];

    protected override void OnMissionInitialize()
    {
        base.OnMissionInitialize();
        foreach (var opponent in aiRacers)
            if (opponent.Exists()) Racers.RegisterRacer(opponent.SceneObject.GetComponent<TOpponent>() ?? opponent.SceneObject.AddComponent<TOpponent>(), false);
        if (LocalRacerComponent<TLocal>() is { } local) Racers.RegisterRacer(local, true);
    }

    protected override void OnRacerAdded(TRacer racer, bool isLocalRacer)
    {
        base.OnRacerAdded(racer, isLocalRacer);
        racer.SetRace(this);
    }

    protected override void OnRacerRemoved(TRacer racer, bool isLocalRacer)
    {
        base.OnRacerRemoved(racer, isLocalRacer);
        racer.SetRace(null);
    }

    protected override void OnLocalRacerReachedFinish()
    {
        base.OnLocalRacerReachedFinish();
        if (Racers.LocalRacer is not { IsRaceCompleted: true } local || !IsPlaying) return;
        if (GetRacerPosition(local) == 1) CompleteMission();
        else FailMission();
    }
}

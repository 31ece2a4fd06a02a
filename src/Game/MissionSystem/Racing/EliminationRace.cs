using Orvanta.DetectorSystem;
using Orvanta.TagSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MissionSystem;

/// <summary>
/// The player and computer-driven opponents race to one finish point, ranked by their straight-line distance to it;
/// the first to arrive after the start wins, and only that arrival decides the race. An arrival before the start
/// counts for nothing.
/// </summary>
public sealed class EliminationRace : RaceBehaviour<EliminationRacer>
{
    private readonly Tag _racerTag = new();
    private readonly List<EliminationRacer> _racerPositions = new();

    /// <summary>The elimination race that initialised last; never cleared.</summary>
    public static EliminationRace? Current { get; private set; }

    /// <summary>The finish point; set by the scene builder.</summary>
    public TaggedObjectDetector finishPoint = null!;

    /// <summary>The opponent vehicles, in registration order; set by the scene builder.</summary>
    public Transform[] aiRacers = [];

    /// <summary>The first racer to reach the finish point after the start.</summary>
    public EliminationRacer? Winner { get; private set; }

    public Transform? FinishPointTransform => finishPoint.Exists() ? finishPoint.Transform : null;

    /// <summary>Every racer, nearest the finish first, as last sorted; the winner first once there is one.</summary>
    public IReadOnlyList<EliminationRacer> RacerPositions => _racerPositions;

    public int GetRacerPosition(EliminationRacer racer) => _racerPositions.IndexOf(racer) + 1;

    protected override void OnMissionInitialize()
    {
        Current = this;
        base.OnMissionInitialize();
        finishPoint.AddFilter(_racerTag);
        finishPoint.OnDetectionEnter += OnFinishReached;
        foreach (var opponent in aiRacers)
            if (opponent.Exists()) Racers.RegisterRacer(opponent.SceneObject.GetComponent<EliminationAIRacer>() ?? opponent.SceneObject.AddComponent<EliminationAIRacer>(), false);
        if (LocalRacerComponent<EliminationLocalRacer>() is { } local) Racers.RegisterRacer(local, true);
    }

    protected override void OnMissionExit()
    {
        base.OnMissionExit();
        if (finishPoint.Exists()) finishPoint.OnDetectionEnter -= OnFinishReached;
    }

    protected override void OnRacerAdded(EliminationRacer racer, bool isLocalRacer)
    {
        base.OnRacerAdded(racer, isLocalRacer);
        racer.SetRace(this);
        racer.SetTag(_racerTag);
        _racerPositions.Add(racer);
    }

    protected override void OnRacerRemoved(EliminationRacer racer, bool isLocalRacer)
    {
        base.OnRacerRemoved(racer, isLocalRacer);
        racer.SetRace(null);
        _racerPositions.Remove(racer);
    }

    protected override void OnLateFrame()
    {
        if (Winner is null) _racerPositions.Sort();
    }

    protected override void InitializeViewports(out Viewport raceStartViewport, out Viewport raceViewport, out Viewport raceWinViewport, out Viewport raceLoseViewport)
    {
        raceStartViewport = Viewport.Create<EliminationRaceStartScreen>();
        raceViewport = Viewport.Create<InGameScreen, VehicleInputScreen, EliminationRaceScreen>();
        raceWinViewport = Viewport.Create<EliminationRaceWinScreen>();
        raceLoseViewport = Viewport.Create<EliminationRaceLoseScreen>();
    }

    private void OnFinishReached(TaggedObjectCollider other)
    {
        if (Winner is not null || !IsPlaying) return;
        if (!Racers.TryGetRacer(other.TagComponent.Transform, out var racer)) return;
        Winner = racer;
        _racerPositions.Remove(racer);
        _racerPositions.Insert(0, racer);
        if (racer == Racers.LocalRacer) CompleteMission();
        else FailMission();
    }

    [RunStateReset]
    private static void ResetCurrent() => Current = null;
}

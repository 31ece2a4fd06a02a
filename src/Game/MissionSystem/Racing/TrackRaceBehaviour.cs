using Orvanta.CheckpointSystem;
using Orvanta.DetectorSystem;
using Orvanta.TagSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Splines;

namespace Orvanta.MissionSystem;

/// <summary>
/// A race of laps along a path. The racers are ranked every frame by their progress; the player's laps are counted
/// by the checkpoint chain, whose completion is the player's finish line, and the opponents' by the finish detector.
/// Passes and arrivals count only while the race is being played, so driving through the gates before the start does
/// nothing.
/// </summary>
public abstract class TrackRaceBehaviour<T> : RaceBehaviour<T> where T : TrackRacerBehaviour
{
    /// <summary>How far round its lap an opponent must be for the finish line to count its arrival.</summary>
    private const float LapDoneProgress = 0.5f;

    private readonly Tag _opponentRacerTag = new();
    private readonly Tag _localRacerTag = new();
    private readonly SplinePathSample _checkpointClosestSplinePoint = new();
    private readonly List<T> _raceFinisherRacers = new();
    private readonly List<T> _racerPositions = new();

    /// <summary>The race path; its percent 0 is the lap line. Set by the scene builder.</summary>
    public SplinePath Path { get; set; } = null!;

    /// <summary>The player's checkpoint chain; set by the scene builder.</summary>
    public CheckpointGroup checkpoints = null!;

    /// <summary>The opponents' finish line; set by the scene builder.</summary>
    public TaggedObjectDetector finishDetector = null!;

    /// <summary>Checkpoints the player passed in this race.</summary>
    public int PassedCheckpoints { get; private set; }

    public int TotalCheckpoints => checkpoints.CheckpointCount;

    public abstract int LapCount { get; }

    /// <summary>Every racer, most advanced first, as last sorted.</summary>
    public IReadOnlyList<T> RacerPositions => _racerPositions;

    /// <summary>The racers in the order they finished.</summary>
    public IReadOnlyList<T> Finishers => _raceFinisherRacers;

    /// <summary>The player is further along the path than the checkpoint to pass next.</summary>
    public bool IsCheckpointSkipped => Racers.LocalRacer is { } local && _checkpointClosestSplinePoint.Percent < local.TrackProgress;

    /// <summary>1 for the leader; finishers keep the place they finished in; 0 for a racer in neither list.</summary>
    public int GetRacerPosition(T racer)
    {
        var finished = _raceFinisherRacers.IndexOf(racer);
        return finished >= 0 ? finished + 1 : _racerPositions.IndexOf(racer) + 1;
    }

    protected override void OnMissionInitialize()
    {
        base.OnMissionInitialize();
        checkpoints.SetUp();
        checkpoints.AddDetectionFilter(_localRacerTag);
        checkpoints.OnProgress += OnCheckpointProgress;
        checkpoints.OnComplete += OnLocalRacerReachedFinish;
        finishDetector.AddFilter(_opponentRacerTag);
        finishDetector.OnDetectionEnter += OnOpponentReachedFinish;
        UpdateNextCheckpointPoint();
    }

    protected override void OnMissionStart()
    {
        base.OnMissionStart();
        PassedCheckpoints = 0;
        checkpoints.ResetCheckpoints();
    }

    protected override void OnMissionExit()
    {
        base.OnMissionExit();
        checkpoints.OnProgress -= OnCheckpointProgress;
        checkpoints.OnComplete -= OnLocalRacerReachedFinish;
        if (finishDetector.Exists()) finishDetector.OnDetectionEnter -= OnOpponentReachedFinish;
    }

    protected override void OnRacerAdded(T racer, bool isLocalRacer)
    {
        base.OnRacerAdded(racer, isLocalRacer);
        _racerPositions.Add(racer);
        racer.SetTag(isLocalRacer ? _localRacerTag : _opponentRacerTag);
    }

    protected override void OnRacerRemoved(T racer, bool isLocalRacer)
    {
        base.OnRacerRemoved(racer, isLocalRacer);
        _racerPositions.Remove(racer);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _racerPositions.Sort();
    }

    /// <summary>The player's finish line: the lap or the race is done; race types decide the result after this.</summary>
    protected virtual void OnLocalRacerReachedFinish()
    {
        if (Racers.LocalRacer is not { } local || !IsPlaying) return;
        OnRacerReachedFinish(local);
        if (!local.IsRaceCompleted) checkpoints.ResetCheckpoints();
    }

    private void OnRacerReachedFinish(T racer)
    {
        if (racer.Lap == LapCount)
        {
            _raceFinisherRacers.Add(racer);
            racer.OnRaceComplete();
        }
        else racer.OnLapComplete();
    }

    private void OnOpponentReachedFinish(TaggedObjectCollider other)
    {
        if (!IsPlaying) return;
        if (!Racers.TryGetRacer(other.TagComponent.Transform, out var racer) || racer == Racers.LocalRacer || racer.IsRaceCompleted) return;
        // Backing over the line from the grid, or knocked back over it just after a lap, is no lap.
        if (racer.TrackProgress >= LapDoneProgress) OnRacerReachedFinish(racer);
    }

    private void OnCheckpointProgress(int passed, int total)
    {
        if (passed > 0) PassedCheckpoints++;
        UpdateNextCheckpointPoint();
    }

    private void UpdateNextCheckpointPoint()
    {
        if (checkpoints.IsCompleted || checkpoints.CheckpointCount == 0) return;
        Path.Project(checkpoints.GetNextCheckpoint().Transform.Position, _checkpointClosestSplinePoint, 0.0, 1.0);
    }
}

using System.Numerics;
using Roadhaven.Engine.Splines;

namespace Orvanta.MissionSystem;

/// <summary>
/// A racer on a path of laps: every frame it is projected onto the path within 0.1 of where it was, which tells its
/// progress along the lap and whether it is driving the wrong way.
/// </summary>
public abstract class TrackRacerBehaviour : RacerBehaviour, IComparable<TrackRacerBehaviour>
{
    private const double ProjectionWindow = 0.1;
    private const int ProjectionSubdivisions = 2;

    private readonly SplinePathSample _splineSample = new();

    public RacePathPoint ClosestPathPoint { get; private set; }

    /// <summary>The lap being driven, counted from 1.</summary>
    public int Lap { get; private set; } = 1;

    /// <summary>The race's path; percent 0 is the lap line.</summary>
    protected abstract SplinePath? RacePath { get; }

    public abstract int LapCount { get; }

    public float TrackProgress => ClosestPathPoint.Percent;

    /// <summary>Progress over the whole race, 0 to 1.</summary>
    public float TotalProgress => LapCount > 0 ? (TrackProgress + (Lap - 1)) / LapCount : 0f;

    protected override void OnFrame() => CalculateProjection();

    public void CalculateProjection()
    {
        if (RacePath is not { } path) return;
        var progress = TrackProgress;
        path.Project(Transform.Position, _splineSample, progress - (float)ProjectionWindow, progress + (float)ProjectionWindow, ProjectionSubdivisions);
        ClosestPathPoint = new RacePathPoint((float)_splineSample.Percent, _splineSample.Position, _splineSample.Rotation);
    }

    public bool IsGoingWrongWay() => Vector3.Dot(Transform.Forward, ClosestPathPoint.Forward) < 0f;

    /// <summary>Counts the lap and puts the projection back at the lap line.</summary>
    public virtual void OnLapComplete()
    {
        Lap++;
        if (RacePath is not { } path) return;
        path.Evaluate(0.0, _splineSample);
        ClosestPathPoint = new RacePathPoint(0f, _splineSample.Position, _splineSample.Rotation);
    }

    /// <summary>The most advanced racer first.</summary>
    public int CompareTo(TrackRacerBehaviour? other) => other is null ? -1 : other.TotalProgress.CompareTo(TotalProgress);
}

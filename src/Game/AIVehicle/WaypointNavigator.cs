using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.VehicleAISystem;

/// <summary>
/// Drives through a list of points in order, passing at most one point per update once within
/// <see cref="MinDistanceForReach"/> of it, and slows for a sharp corner close ahead.
/// </summary>
public class WaypointNavigator : Navigator
{
    private const float CornerLookAhead = 10f;
    private const float StraightCosine = 0.95f;
    private const float CornerKmhPerMetre = 3f;
    private const float CornerFloorKmh = 25f;

    private readonly float _speedLimit;
    private readonly List<Vector3> _points = new();
    private int _nextPoint;

    public WaypointNavigator(Transform source, IEnumerable<Vector3>? points, float speedLimit, float minDistanceForReach)
        : this(source, speedLimit, minDistanceForReach)
    {
        SetPoints(points);
    }

    /// <summary>A navigator with no points yet; the subclass fills them.</summary>
    protected WaypointNavigator(Transform source, float speedLimit, float minDistanceForReach)
    {
        Source = source;
        MinDistanceForReach = minDistanceForReach;
        _speedLimit = speedLimit;
    }

    /// <summary>The transform whose position is the driver's.</summary>
    public Transform Source { get; set; }

    /// <summary>How close the source must come to a point for it to count as passed, in metres.</summary>
    public float MinDistanceForReach { get; set; }

    /// <summary>The points, in driving order.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The index of the point aimed at; the point count once the end is reached.</summary>
    public int NextPointIndex => _nextPoint;

    public override bool AvoidObstacles => false;

    public override float MaxSpeedLimit => _speedLimit;

    /// <summary>Replaces the points (the source's position alone when none are given) and aims at the first.</summary>
    public void SetPoints(IEnumerable<Vector3>? points)
    {
        _points.Clear();
        if (points is null) _points.Add(Source.Position);
        else _points.AddRange(points);
        _nextPoint = 0;
    }

    /// <summary>Appends a point after the last one.</summary>
    protected void AppendPoint(Vector3 point) => _points.Add(point);

    public override void OnUpdate()
    {
        if (Vector3.Distance(Source.Position, GetNextPoint()) < MinDistanceForReach) OnReachToNextPoint();
    }

    /// <summary>Called when the source comes within reach of the next point; moves on to the point after it.</summary>
    protected virtual void OnReachToNextPoint() => _nextPoint++;

    public override bool IsEndPointReached() => _nextPoint >= _points.Count;

    public override Vector3 GetNextPoint() => IsEndPointReached() ? GetDestinationPoint() : _points[_nextPoint];

    public override Vector3 GetDestinationPoint() => _points.Count == 0 ? Source.Position : _points[^1];

    public override float GetDestinationDistance()
    {
        var distance = Vector3.Distance(Source.Position, GetNextPoint());
        for (var i = _nextPoint; i + 1 < _points.Count; i++) distance += Vector3.Distance(_points[i], _points[i + 1]);
        return distance;
    }

    /// <summary>
    /// The navigator's limit, except before a corner sharper than about 18° less than 10 m ahead: then 3 km/h per
    /// metre to the corner, never below 25 km/h (nor above the navigator's own limit).
    /// </summary>
    public override float GetSpeedLimit()
    {
        var limit = MaxSpeedLimit;
        if (_nextPoint + 1 >= _points.Count) return limit;
        var next = _points[_nextPoint];
        var distance = Vector3.Distance(Source.Position, next);
        if (distance >= CornerLookAhead) return limit;
        var approach = GameMath.NormalizedOrZero(next - Source.Position);
        var leave = GameMath.NormalizedOrZero(_points[_nextPoint + 1] - next);
        var cosine = approach.X * leave.X + approach.Z * leave.Z;
        return cosine < StraightCosine ? MathF.Min(MathF.Max(CornerKmhPerMetre * distance, CornerFloorKmh), limit) : limit;
    }
}

using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Splines;
using Roadhaven.Engine.Timing;

namespace Orvanta.VehicleAISystem;

/// <summary>
/// Follows a spline path by aiming 5 m ahead of the driver's projection onto it, projected again every
/// <c>updateRate</c> seconds. A closed spline has no end: the aim wraps past the start line. An open spline ends
/// when the driver comes within <see cref="EndReachDistance"/> of its end along the path.
/// </summary>
public sealed class SplineNavigator : Navigator
{
    /// <summary>How close along an open spline to its end the driver counts as arrived, in metres.</summary>
    public const float EndReachDistance = 1f;

    private const float LookAhead = 5f;

    private RecomputeSchedule _schedule;
    private readonly float _speedLimit;
    private readonly Transform _source;
    private readonly SplinePath _spline;
    private readonly float _splineLength;
    private readonly SplinePathSample _closestPoint = new();
    private readonly SplinePathSample _nextPoint = new();
    private readonly SplinePathSample _destinationPoint = new();

    /// <param name="followDistance">Kept for callers that pass it; nothing reads it.</param>
    public SplineNavigator(Transform source, SplinePath spline, float speedLimit, float followDistance, float updateRate)
    {
        _schedule = new RecomputeSchedule(updateRate);
        _speedLimit = speedLimit;
        FollowDistance = followDistance;
        _source = source;
        _spline = spline;
        _splineLength = spline.CalculateLength();
        spline.Evaluate(1.0, _destinationPoint);
        UpdatePath();
    }

    public float FollowDistance { get; }

    /// <summary>
    /// When set, the speed limit also keeps the driver within its grip in the bends ahead, and the aim moves further
    /// ahead at speed so the steering stays calm: what lets opponents race at road speeds without leaving the road.
    /// </summary>
    public CornerSpeedProfile? CornerSpeeds { get; init; }

    /// <summary>With <see cref="CornerSpeeds"/>, the aim lies this many seconds ahead at the bend's speed (never under 5 m).</summary>
    public float AimSeconds { get; init; } = 0.35f;

    /// <summary>The driver's projection onto the spline at the last update.</summary>
    public SplinePathSample ClosestPoint => _closestPoint;

    public override bool AvoidObstacles => true;

    public override float MaxSpeedLimit => _speedLimit;

    public override void OnUpdate()
    {
        if (_schedule.Advance(Time.DeltaTime)) UpdatePath();
    }

    /// <summary>Projects the driver onto the spline again and moves the aim 5 m ahead of it.</summary>
    public bool UpdatePath()
    {
        _spline.Project(_source.Position, _closestPoint);
        var lookAhead = CornerSpeeds is { } corners ? MathF.Max(LookAhead, corners.SpeedLimitAt(_closestPoint.Percent) / 3.6f * AimSeconds) : LookAhead;
        var ahead = _splineLength > 0f ? (_splineLength * _closestPoint.Percent + lookAhead) / _splineLength : 0.0;
        ahead = _spline.IsClosed ? ahead % 1.0 : Math.Clamp(ahead, 0.0, 1.0);
        _spline.Evaluate(ahead, _nextPoint);
        return true;
    }

    public override float GetSpeedLimit() =>
        CornerSpeeds is { } corners ? MathF.Min(_speedLimit, corners.SpeedLimitAt(_closestPoint.Percent)) : _speedLimit;

    public override bool IsEndPointReached() => !_spline.IsClosed && GetDestinationDistance() <= EndReachDistance;

    public override Vector3 GetNextPoint() => _nextPoint.Position;

    public override Vector3 GetDestinationPoint() => _spline.IsClosed ? _nextPoint.Position : _destinationPoint.Position;

    public override float GetDestinationDistance() =>
        _spline.IsClosed ? float.PositiveInfinity : (float)(_splineLength - _splineLength * _closestPoint.Percent);
}

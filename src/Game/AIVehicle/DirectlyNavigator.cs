/*
 * Keeps no route: each query reads the two transforms afresh, so a moving target is tracked
 * without any work in the per-frame update.
 */
using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.VehicleAISystem;

/// <summary>Heads straight for a target until within reach of it.</summary>
public sealed class DirectlyNavigator : Navigator
{
    private readonly Transform _source;
    private readonly Transform _target;
    private readonly float _speedLimit;
    private readonly float _minDistanceForReach;

    public DirectlyNavigator(Transform source, Transform target, float speedLimit, float minDistanceForReach)
    {
        _source = source;
        _target = target;
        _speedLimit = speedLimit;
        _minDistanceForReach = minDistanceForReach;
    }

    /// <summary>
    /// The follow state still brakes for an obstacle ahead, but never switches to backing away from
    /// it.
    /// </summary>
    public override bool AvoidObstacles => false;

    public override float MaxSpeedLimit => _speedLimit;

    public override void OnUpdate() { }

    public override bool IsEndPointReached() => GetDestinationDistance() <= _minDistanceForReach;

    public override Vector3 GetNextPoint() => _target.Position;

    public override Vector3 GetDestinationPoint() => _target.Position;

    /// <summary>
    /// Straight-line and including height, so with a reach of 2 m a target 3 m overhead is never
    /// reached.
    /// </summary>
    public override float GetDestinationDistance() => Vector3.Distance(_source.Position, _target.Position);
}

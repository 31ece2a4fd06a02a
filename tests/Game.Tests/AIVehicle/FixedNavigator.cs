/*
 * Hands the driver whatever a test has put in its properties, with no source or path behind them;
 * left alone, it describes a drive without speed limit that never arrives.
 */
using System.Numerics;
using Orvanta.VehicleAISystem;

namespace Roadhaven.Game.Tests.AIVehicle;

/// <summary>A navigator whose answers a test sets.</summary>
internal sealed class FixedNavigator : INavigator
{
    public bool AvoidObstacles { get; set; } = true;
    public float MaxSpeedLimit { get; set; } = float.PositiveInfinity;
    public Vector3 NextPoint { get; set; }
    public float DestinationDistance { get; set; } = float.PositiveInfinity;
    public bool Reached { get; set; }
    public int Updates { get; private set; }

    public void OnUpdate() => Updates++;
    public bool IsEndPointReached() => Reached;
    public Vector3 GetNextPoint() => NextPoint;
    /// <summary>
    /// There is one target only, so the destination moves with the next point, while
    /// DestinationDistance stays as set and is not measured from it.
    /// </summary>
    public Vector3 GetDestinationPoint() => NextPoint;
    public float GetDestinationDistance() => DestinationDistance;
    public float GetSpeedLimit() => MaxSpeedLimit;
}

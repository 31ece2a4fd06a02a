using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>The places a driver can step out to, tried in order; a place is free when no obstacle overlaps it.</summary>
public sealed class VehicleExitPointContainer : Behaviour
{
    public float exitPointRadius = 0.5f;

    public Vector3 exitPointCheckOffset = Vector3.UnitY * 0.1f;

    public int exitPointObstacleMask = -1;

    public Transform[] exitPoints = [];

    public Transform GetExitPoint(int index) => exitPoints[index];

    /// <summary>The first free exit point with true, or null and false when every point is blocked.</summary>
    public bool TryGetAvailableExitPoint(out Transform? exitPoint)
    {
        foreach (var point in exitPoints)
        {
            if (!point.Exists()) continue;
            // Trigger areas (a gate's, a checkpoint's, a delivery's) are no walls: only solid colliders block a door.
            if (PhysicsWorld.CheckSphere(point.Position + exitPointCheckOffset, exitPointRadius, exitPointObstacleMask, TriggerQuery.Ignore)) continue;
            exitPoint = point;
            return true;
        }
        exitPoint = null;
        return false;
    }
}

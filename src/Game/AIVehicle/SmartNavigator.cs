using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Timing;

namespace Orvanta.VehicleAISystem;

/// <summary>
/// A waypoint navigator whose points are a navigation-mesh path to a destination, found again every
/// <c>updateRate</c> seconds. When the driver or the destination is off the mesh it retries from the nearest mesh
/// points within 100 m; when that fails too it keeps its previous points and logs the error once, until a path is
/// found again.
/// </summary>
public sealed class SmartNavigator : WaypointNavigator
{
    private const float OffMeshSearchDistance = 100f;

    private RecomputeSchedule _schedule;
    private readonly Transform _destination;
    private readonly NavMeshPath _navMeshPath = new();
    private readonly int _areaMask;
    private bool _updateErrorLogged;

    public SmartNavigator(Transform source, Transform destination, float speedLimit, float minDistanceForReach, float updateRate, int areaMask)
        : base(source, speedLimit, minDistanceForReach)
    {
        _schedule = new RecomputeSchedule(updateRate);
        _destination = destination;
        _areaMask = areaMask;
        UpdatePath();
    }

    public override bool AvoidObstacles => true;

    public override void OnUpdate()
    {
        if (_schedule.Advance(Time.DeltaTime)) UpdatePath();
        base.OnUpdate();
    }

    /// <summary>Finds the path to the destination again; the destination itself always ends the points.</summary>
    public void UpdatePath()
    {
        var destination = _destination.Position;
        TryFollowPath(Source.Position, destination);
        if (Points.Count == 0 || Vector3.DistanceSquared(destination, Points[^1]) >= 1e-10f) AppendPoint(destination);
    }

    private bool TryFollowPath(Vector3 from, Vector3 to)
    {
        if (TryTakePath(from, to)) return true;
        if (NavMesh.SamplePosition(from, out var fromHit, OffMeshSearchDistance, _areaMask)
            && NavMesh.SamplePosition(to, out var toHit, OffMeshSearchDistance, _areaMask)
            && TryTakePath(fromHit.Position, toHit.Position))
            return true;
        if (!_updateErrorLogged) Log.Error("Source and Target can only be has been on NavMesh");
        _updateErrorLogged = true;
        return false;
    }

    private bool TryTakePath(Vector3 from, Vector3 to)
    {
        if (!NavMesh.CalculatePath(from, to, _areaMask, _navMeshPath)) return false;
        _updateErrorLogged = false;
        SetPoints(_navMeshPath.Corners);
        return true;
    }
}

using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Rendering;

namespace Orvanta.Navigators;

/// <summary>
/// One route line from its own position (its carrier, the player) along the navigation mesh to its destination,
/// recomputed every <see cref="updateRate"/> seconds; in between only its near end follows the carrier.
/// </summary>
public sealed class NavigationPathRenderer : Behaviour
{
    /// <summary>How far around the ends the nearest mesh point is looked for when a direct route fails.</summary>
    private const float SampleDistance = 100f;

    public float updateRate = 0.1f;

    public float yOffset = 0.1f;

    public LineRenderer lineRenderer = null!;

    public NavigationPathMarker? marker;

    private NavMeshPath _navPath = null!;

    private List<Vector3> _points = null!;

    private bool _updateErrorLogged;

    protected override void OnWake()
    {
        _navPath = new NavMeshPath();
        _points = new List<Vector3>();
    }

    protected override void OnEnable() => InvokeRepeating(nameof(UpdatePath), 0f, updateRate);

    protected override void OnDisable() => CancelInvoke(nameof(UpdatePath));

    public void SetMarker(NavigationPathMarker value)
    {
        marker = value;
        UpdatePath();
    }

    /// <summary>Recomputes the route; without one the line is hidden (no _points) until a route exists again.</summary>
    public void UpdatePath()
    {
        if (marker is null) return;
        if (!TryFindRoute(Transform.Position, marker.Destination.Position, marker.AreaMask))
        {
            // An old route would point the wrong way from here; show none rather than a stale one.
            lineRenderer.PositionCount = 0;
            return;
        }
        _points.Clear();
        _points.AddRange(_navPath.Corners);
        _points[0] = Transform.Position;
        _points[^1] = marker.Destination.Position;
        _points.Reverse();
        lineRenderer.PositionCount = _points.Count;
        for (var i = 0; i < _points.Count; i++) lineRenderer.SetPosition(i, _points[i] + Vector3.UnitY * yOffset);
    }

    protected override void OnLateFrame()
    {
        if (lineRenderer.PositionCount > 0)
            lineRenderer.SetPosition(lineRenderer.PositionCount - 1, Transform.Position + Vector3.UnitY * yOffset);
    }

    private bool TryFindRoute(Vector3 from, Vector3 to, int areaMask)
    {
        if (NavMesh.CalculatePath(from, to, areaMask, _navPath) && _navPath.Corners.Count > 0)
        {
            _updateErrorLogged = false;
            return true;
        }
        if (NavMesh.SamplePosition(from, out var start, SampleDistance, areaMask)
            && NavMesh.SamplePosition(to, out var end, SampleDistance, areaMask)
            && NavMesh.CalculatePath(start.Position, end.Position, areaMask, _navPath) && _navPath.Corners.Count > 0)
        {
            _updateErrorLogged = false;
            return true;
        }
        if (!_updateErrorLogged)
        {
            _updateErrorLogged = true;
            Log.Error("Source and Target can only be has been on NavMesh");
        }
        return false;
    }
}

using System.Numerics;

namespace Roadhaven.Engine.Traffic;

/// <summary>
/// The roads as traffic sees them: directed lanes joined end to start, built by a map's content. Lanes inside a
/// junction carry its index, so that the traffic lets one approach at a time cross it.
/// </summary>
public sealed class TrafficLaneGraph
{
    private readonly List<TrafficLane> _lanes = new();

    /// <summary>Every lane, by index.</summary>
    public IReadOnlyList<TrafficLane> Lanes => _lanes;

    /// <summary>One more than the highest junction index of any lane.</summary>
    public int JunctionCount { get; private set; }

    /// <summary>Adds a lane along <paramref name="points"/>; <paramref name="junction"/> is -1 for a lane outside junctions.</summary>
    public TrafficLane AddLane(IReadOnlyList<Vector3> points, float speedLimit, int junction = -1, bool mustStop = false)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (junction < -1) throw new ArgumentOutOfRangeException(nameof(junction), junction, "A junction index is -1 or above.");
        var lane = new TrafficLane(_lanes.Count, points, speedLimit, junction, mustStop);
        _lanes.Add(lane);
        JunctionCount = Math.Max(JunctionCount, junction + 1);
        return lane;
    }

    /// <summary>Lets cars at the end of <paramref name="from"/> go on along <paramref name="to"/>.</summary>
    public void Connect(TrafficLane from, TrafficLane to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (!Contains(from) || !Contains(to)) throw new ArgumentException("Both lanes must belong to this graph.");
        from.AddNext(to);
    }

    /// <summary>The lane nearest <paramref name="point"/> and the distance along it of the nearest lane point; null for an empty graph.</summary>
    public TrafficLane? FindNearest(Vector3 point, out float distanceAlong, out float distanceAway)
    {
        TrafficLane? best = null;
        var bestSquared = float.MaxValue;
        distanceAlong = 0f;
        foreach (var lane in _lanes)
        {
            var along = lane.Project(point, out var squared);
            if (squared >= bestSquared) continue;
            best = lane;
            bestSquared = squared;
            distanceAlong = along;
        }
        distanceAway = best is null ? float.PositiveInfinity : MathF.Sqrt(bestSquared);
        return best;
    }

    private bool Contains(TrafficLane lane) => lane.Index < _lanes.Count && _lanes[lane.Index] == lane;
}

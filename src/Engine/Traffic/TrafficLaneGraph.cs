using System.Numerics;

namespace Roadhaven.Engine.Traffic;

/// <summary>The lanes that traffic drives on and how they join; content builds one per map.</summary>
public sealed class TrafficLaneGraph
{
    private readonly List<TrafficLane> _lanes = new();

    public IReadOnlyList<TrafficLane> Lanes => _lanes;

    /// <summary>Adds a lane through at least two points, driven in their order at up to <paramref name="speedLimit"/> m/s; returns it.</summary>
    public TrafficLane AddLane(IReadOnlyList<Vector3> points, float speedLimit)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2) throw new ArgumentException("A lane needs at least two points.", nameof(points));
        if (!(speedLimit > 0f)) throw new ArgumentOutOfRangeException(nameof(speedLimit), speedLimit, "A lane needs a positive speed limit.");
        var lane = new TrafficLane(_lanes.Count, points, speedLimit);
        if (lane.Points.Count < 2) throw new ArgumentException("A lane needs two different points.", nameof(points));
        _lanes.Add(lane);
        return lane;
    }

    /// <summary>Lets cars at the end of <paramref name="from"/> go on into <paramref name="to"/>.</summary>
    public void Connect(TrafficLane from, TrafficLane to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (!ReferenceEquals(_lanes.ElementAtOrDefault(from.Index), from) || !ReferenceEquals(_lanes.ElementAtOrDefault(to.Index), to))
            throw new ArgumentException("Both lanes must belong to this graph.");
        from.AddNext(to.Index);
    }
}

using System.Numerics;

namespace Roadhaven.Engine.Traffic;

/// <summary>
/// One directed lane of a <see cref="TrafficLaneGraph"/>: a polyline that cars follow from its first point to its last, with
/// a speed limit and the lanes a car may take where it ends. A lane inside a junction carries the junction's index.
/// </summary>
public sealed class TrafficLane
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;
    private readonly List<TrafficLane> _next = new();

    internal TrafficLane(int index, IReadOnlyList<Vector3> points, float speedLimit, int junction, bool mustStop)
    {
        if (points.Count < 2) throw new ArgumentException("A lane needs at least two points.", nameof(points));
        if (!(speedLimit > 0f)) throw new ArgumentOutOfRangeException(nameof(speedLimit), speedLimit, "A lane needs a positive speed limit.");
        Index = index;
        _points = points.ToArray();
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        if (!(_distances[^1] > 0f)) throw new ArgumentException("A lane needs a length above zero.", nameof(points));
        SpeedLimit = speedLimit;
        Junction = junction;
        MustStop = mustStop;
    }

    /// <summary>The lane's place in its graph's list.</summary>
    public int Index { get; }

    /// <summary>The polyline, in driving order.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The length along the polyline, in metres.</summary>
    public float Length => _distances[^1];

    /// <summary>The fastest a car drives here, in metres per second.</summary>
    public float SpeedLimit { get; }

    /// <summary>The junction this lane crosses, or -1 for a lane between junctions.</summary>
    public int Junction { get; }

    /// <summary>Whether cars come to a stop at this lane's end before they enter the junction after it (a stop sign).</summary>
    public bool MustStop { get; }

    /// <summary>The lanes a car may take where this one ends; none means a dead end, where cars leave the road.</summary>
    public IReadOnlyList<TrafficLane> Next => _next;

    internal void AddNext(TrafficLane lane)
    {
        if (!_next.Contains(lane)) _next.Add(lane);
    }

    /// <summary>The point <paramref name="distance"/> metres along the lane, clamped to its ends.</summary>
    public Vector3 PointAt(float distance)
    {
        var segment = SegmentAt(distance);
        var start = _distances[segment];
        var length = _distances[segment + 1] - start;
        var t = length > 0f ? Math.Clamp((distance - start) / length, 0f, 1f) : 0f;
        return Vector3.Lerp(_points[segment], _points[segment + 1], t);
    }

    /// <summary>The unit driving direction <paramref name="distance"/> metres along the lane.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var segment = SegmentAt(distance);
        return Vector3.Normalize(_points[segment + 1] - _points[segment]);
    }

    /// <summary>The distance along the lane of the lane point nearest <paramref name="point"/>, and the squared distance to it.</summary>
    public float Project(Vector3 point, out float squaredDistance)
    {
        squaredDistance = float.MaxValue;
        var best = 0f;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
            var candidate = Vector3.DistanceSquared(point, a + ab * t);
            if (candidate >= squaredDistance) continue;
            squaredDistance = candidate;
            best = _distances[i] + t * (_distances[i + 1] - _distances[i]);
        }
        return best;
    }

    private int SegmentAt(float distance)
    {
        var index = Array.BinarySearch(_distances, distance);
        if (index < 0) index = ~index - 1;
        return Math.Clamp(index, 0, _points.Length - 2);
    }
}

using System.Numerics;

namespace Roadhaven.Engine.Traffic;

/// <summary>
/// One lane of a <see cref="TrafficLaneGraph"/>: a polyline in world coordinates driven from its first point to its
/// last at up to <see cref="SpeedLimit"/> m/s, and the lanes a car may take on from its end.
/// </summary>
public sealed class TrafficLane
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;
    private readonly List<int> _next = new();

    internal TrafficLane(int index, IReadOnlyList<Vector3> points, float speedLimit)
    {
        Index = index;
        // Repeated points would give a leg without a heading.
        var kept = new List<Vector3>(points.Count);
        foreach (var point in points)
            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], point) > 1e-8f) kept.Add(point);
        _points = kept.ToArray();
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        SpeedLimit = speedLimit;
    }

    /// <summary>The lane's place in its graph.</summary>
    public int Index { get; }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The lane's length in metres.</summary>
    public float Length => _distances[^1];

    /// <summary>The highest speed on the lane, in m/s.</summary>
    public float SpeedLimit { get; }

    /// <summary>The lanes that follow on from this lane's end.</summary>
    public IReadOnlyList<int> Next => _next;

    internal void AddNext(int lane) => _next.Add(lane);

    /// <summary>The position and heading <paramref name="distance"/> metres along the lane, clamped to its ends.</summary>
    public (Vector3 Position, Vector3 Forward) Evaluate(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        var segment = Array.BinarySearch(_distances, distance);
        if (segment < 0) segment = ~segment - 1;
        segment = Math.Clamp(segment, 0, _points.Length - 2);
        var span = _distances[segment + 1] - _distances[segment];
        var t = span > 0f ? (distance - _distances[segment]) / span : 0f;
        var a = _points[segment];
        var b = _points[segment + 1];
        return (Vector3.Lerp(a, b, t), GameMath.NormalizedOrZero(b - a));
    }
}

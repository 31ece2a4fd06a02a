using System.Numerics;

namespace Roadhaven.Content.World;

/// <summary>A path of points on the ground with distances along it; the road builder's measuring tape.</summary>
internal sealed class Polyline
{
    private readonly float[] _distances;

    public Polyline(IReadOnlyList<Vector3> points)
    {
        Points = points.ToArray();
        _distances = new float[Points.Length];
        for (var i = 1; i < Points.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(Points[i - 1], Points[i]);
    }

    public Vector3[] Points { get; }

    public float Length => _distances[^1];

    public Vector3 PointAt(float distance)
    {
        var i = Segment(distance);
        var span = _distances[i + 1] - _distances[i];
        var t = span > 0f ? Math.Clamp((distance - _distances[i]) / span, 0f, 1f) : 0f;
        return Vector3.Lerp(Points[i], Points[i + 1], t);
    }

    /// <summary>The unit vector to the right of the direction of travel at <paramref name="distance"/>, level with the ground.</summary>
    public Vector3 RightAt(float distance)
    {
        var i = Segment(distance);
        return RightOf(Points[i + 1] - Points[i]);
    }

    /// <summary>The part between two distances, with every corner in between kept.</summary>
    public Polyline Slice(float from, float to)
    {
        var points = new List<Vector3> { PointAt(from) };
        for (var i = 1; i < Points.Length - 1; i++)
            if (_distances[i] > from && _distances[i] < to) points.Add(Points[i]);
        points.Add(PointAt(to));
        return new Polyline(points);
    }

    /// <summary>The same path moved sideways by <paramref name="offset"/> metres (right is positive), mitred at corners.</summary>
    public Polyline Offset(float offset)
    {
        var result = new Vector3[Points.Length];
        for (var i = 0; i < Points.Length; i++) result[i] = Points[i] + MitreAt(i) * offset;
        return new Polyline(result);
    }

    public Polyline Reversed() => new(Points.Reverse().ToArray());

    /// <summary>The sideways direction at corner <paramref name="i"/>, lengthened so offset edges stay parallel to each segment.</summary>
    public Vector3 MitreAt(int i)
    {
        if (i == 0) return RightOf(Points[1] - Points[0]);
        if (i == Points.Length - 1) return RightOf(Points[i] - Points[i - 1]);
        var a = RightOf(Points[i] - Points[i - 1]);
        var b = RightOf(Points[i + 1] - Points[i]);
        var mid = Vector3.Normalize(a + b);
        return mid / MathF.Max(Vector3.Dot(mid, a), 0.5f);
    }

    public static Vector3 RightOf(Vector3 direction)
    {
        var flat = Vector3.Normalize(new Vector3(direction.X, 0f, direction.Z));
        return new Vector3(flat.Z, 0f, -flat.X);
    }

    private int Segment(float distance)
    {
        var index = Array.BinarySearch(_distances, distance);
        if (index < 0) index = ~index - 1;
        return Math.Clamp(index, 0, Points.Length - 2);
    }
}

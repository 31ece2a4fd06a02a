using System.Numerics;
using Roadhaven.Engine.Splines;

namespace Orvanta.VehicleAISystem;

/// <summary>
/// The fastest a car may go at each point of a path so that it takes every bend ahead within its grip: at each
/// sample the bend's radius gives a corner speed, and a backward pass lowers the speeds before it so the car can
/// brake down in time. Built once per path and driver; looking a speed up is a table read.
/// </summary>
public sealed class CornerSpeedProfile
{
    private const float SampleSpacing = 2f;
    private const float ChordSpan = 8f;

    private readonly float[] _speeds;
    private readonly float _spacing;
    private readonly bool _closed;

    /// <param name="lateralGrip">Sideways acceleration the car holds in a bend, m/s².</param>
    /// <param name="braking">Deceleration the car brakes with before a bend, m/s².</param>
    public CornerSpeedProfile(SplinePath path, float lateralGrip, float braking)
    {
        ArgumentNullException.ThrowIfNull(path);
        var length = path.Length;
        var count = Math.Max(2, (int)MathF.Ceiling(length / SampleSpacing));
        _spacing = length / count;
        _closed = path.IsClosed;
        var points = new Vector3[count + 1];
        for (var i = 0; i <= count; i++) points[i] = path.Evaluate(i / (double)count).Position;

        var span = Math.Max(1, (int)MathF.Round(ChordSpan / _spacing));
        _speeds = new float[count + 1];
        for (var i = 0; i <= count; i++)
        {
            var radius = Radius(At(points, i - span), points[i], At(points, i + span));
            _speeds[i] = MathF.Sqrt(lateralGrip * radius);
        }
        // Two passes round a closed path, so the bends just after the lap line slow the cars before it.
        for (var pass = 0; pass < (_closed ? 2 : 1); pass++)
            for (var i = count - 1; i >= 0; i--)
            {
                var next = _speeds[i + 1 > count ? 0 : i + 1];
                if (_closed && i == count - 1) next = Math.Min(next, _speeds[0]);
                _speeds[i] = MathF.Min(_speeds[i], MathF.Sqrt(next * next + 2f * braking * _spacing));
            }
    }

    /// <summary>The speed limit in km/h at <paramref name="percent"/> along the path.</summary>
    public float SpeedLimitAt(double percent)
    {
        var index = (int)Math.Round(Math.Clamp(percent, 0.0, 1.0) * (_speeds.Length - 1));
        return _speeds[index] * 3.6f;
    }

    private Vector3 At(Vector3[] points, int i)
    {
        var last = points.Length - 1;
        if (_closed) return points[((i % last) + last) % last];
        return points[Math.Clamp(i, 0, last)];
    }

    /// <summary>The radius of the circle through three points; a straight gives a very large one.</summary>
    private static float Radius(Vector3 a, Vector3 b, Vector3 c)
    {
        a.Y = b.Y = c.Y = 0f;
        var ab = Vector3.Distance(a, b);
        var bc = Vector3.Distance(b, c);
        var ca = Vector3.Distance(c, a);
        var twiceArea = Vector3.Cross(b - a, c - a).Length();
        return twiceArea < 1e-4f ? 1e6f : ab * bc * ca / (2f * twiceArea);
    }
}

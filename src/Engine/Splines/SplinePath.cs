using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Splines;

/// <summary>
/// A path through control points in its object's local frame, answering in world coordinates: race paths and the
/// computer drivers' paths. Segments follow <see cref="CurveMath"/> (Bezier or straight, 12 chords each); a closed
/// path adds a segment from the last point back to the first. Percents are fractions of the path's length. The
/// path builds itself on first use and again after a point, kind or closed change or a move of its object.
/// Projections search the cached chord ends inside a percent window, then refine on the curve itself by a number
/// of halving subdivisions. While the developer overlay is visible every active path draws its chords.
/// </summary>
public sealed class SplinePath : Component
{
    private readonly List<SplinePathPoint> _points = new();
    private SplinePathSegment[] _segments = Array.Empty<SplinePathSegment>();
    private float _length;
    private SplinePathKind _kind;
    private bool _closed;
    private bool _dirty = true;
    private int _builtTransformVersion = -1;

    /// <summary>How the points are joined; a change rebuilds the path on its next use.</summary>
    public SplinePathKind Kind
    {
        get => _kind;
        set { _kind = value; _dirty = true; }
    }

    /// <summary>Whether the path runs from its last point back to the first; a change rebuilds it on its next use.</summary>
    public bool IsClosed
    {
        get => _closed;
        set { _closed = value; _dirty = true; }
    }

    /// <summary>The control points in the object's local frame.</summary>
    public IReadOnlyList<SplinePathPoint> Points => _points;

    /// <summary>Replaces the control points; the path rebuilds on its next use.</summary>
    public void SetPoints(IEnumerable<SplinePathPoint> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        _points.Clear();
        _points.AddRange(points);
        _dirty = true;
    }

    /// <summary>The built segments, in world coordinates.</summary>
    internal IReadOnlyList<SplinePathSegment> Segments
    {
        get
        {
            EnsureBuilt();
            return _segments;
        }
    }

    /// <summary>The world length of the whole path.</summary>
    public float Length
    {
        get
        {
            EnsureBuilt();
            return _length;
        }
    }

    /// <summary>The world length between two percents, each clamped to [0, 1]; 0 when <paramref name="to"/> is before <paramref name="from"/>.</summary>
    public float CalculateLength(double from = 0.0, double to = 1.0) =>
        (float)(Math.Max(Clamp01(to) - Clamp01(from), 0.0) * Length);

    /// <summary>The sample at <paramref name="percent"/> of the length, clamped to [0, 1].</summary>
    public SplinePathSample Evaluate(double percent)
    {
        var sample = new SplinePathSample();
        Evaluate(percent, sample);
        return sample;
    }

    /// <summary>Fills <paramref name="result"/> with the sample at <paramref name="percent"/> of the length, clamped to [0, 1].</summary>
    public void Evaluate(double percent, SplinePathSample result)
    {
        ArgumentNullException.ThrowIfNull(result);
        EnsureBuilt();
        percent = Clamp01(percent);
        result.Percent = percent;
        if (_segments.Length == 0)
        {
            // Nothing to follow: the path is only its object's place.
            result.Position = Transform.Position;
            result.Rotation = Transform.Rotation;
            return;
        }
        var segment = SegmentAt((float)(percent * _length), out var along);
        var t = segment.Table.ParameterAt(along);
        result.Position = segment.Position(t);
        result.Rotation = segment.Rotation(t);
    }

    /// <summary>The closest sample to <paramref name="worldPoint"/> between two percents (see the filling overload).</summary>
    public SplinePathSample Project(Vector3 worldPoint, double from = 0.0, double to = 1.0, int subdivisions = 4)
    {
        var sample = new SplinePathSample();
        Project(worldPoint, sample, from, to, subdivisions);
        return sample;
    }

    /// <summary>
    /// Fills <paramref name="result"/> with the point of the path closest to <paramref name="worldPoint"/> whose
    /// percent lies between <paramref name="from"/> and <paramref name="to"/> (each clamped to [0, 1], swapped when
    /// reversed): the nearest point of the cached chords in that window, then <paramref name="subdivisions"/>
    /// halving steps on the curve itself.
    /// </summary>
    public void Project(Vector3 worldPoint, SplinePathSample result, double from = 0.0, double to = 1.0, int subdivisions = 4)
    {
        ArgumentNullException.ThrowIfNull(result);
        EnsureBuilt();
        from = Clamp01(from);
        to = Clamp01(to);
        if (to < from) (from, to) = (to, from);
        if (_segments.Length == 0 || _length <= 0f)
        {
            Evaluate(from, result);
            return;
        }

        var windowStart = (float)(from * _length);
        var windowEnd = (float)(to * _length);
        var bestDistance = windowStart;
        var bestSquared = float.PositiveInfinity;
        var bestChord = 0f;
        foreach (var segment in _segments)
        {
            if (segment.StartDistance > windowEnd || segment.StartDistance + segment.Length < windowStart) continue;
            for (var i = 0; i < CurveMath.ChordCount; i++)
            {
                var chordStart = segment.StartDistance + segment.Table.DistanceAt(i);
                var chordLength = segment.Table.DistanceAt(i + 1) - segment.Table.DistanceAt(i);
                if (chordStart > windowEnd || chordStart + chordLength < windowStart) continue;
                var a = segment.ChordEnds[i];
                var b = segment.ChordEnds[i + 1];
                var s = ClosestOnChord(a, b, worldPoint);
                if (chordLength > 0f)
                {
                    var low = Math.Max((windowStart - chordStart) / chordLength, 0f);
                    var high = Math.Min((windowEnd - chordStart) / chordLength, 1f);
                    // Rounding can put a chord that only touches the window an ulp outside it.
                    if (low > high) continue;
                    s = Math.Clamp(s, low, high);
                }
                var squared = Vector3.DistanceSquared(Vector3.Lerp(a, b, s), worldPoint);
                if (squared < bestSquared)
                {
                    bestSquared = squared;
                    bestDistance = chordStart + s * chordLength;
                    bestChord = chordLength;
                }
            }
        }

        var percent = Math.Clamp(bestDistance / (double)_length, from, to);
        var step = Math.Max(bestChord / (double)_length, 1e-9);
        Evaluate(percent, result);
        var best = Vector3.DistanceSquared(result.Position, worldPoint);
        var probe = new SplinePathSample();
        for (var i = 0; i < subdivisions; i++)
        {
            step *= 0.5;
            foreach (var candidate in stackalloc[] { percent - step, percent + step })
            {
                Evaluate(Math.Clamp(candidate, from, to), probe);
                var squared = Vector3.DistanceSquared(probe.Position, worldPoint);
                if (squared >= best) continue;
                best = squared;
                percent = probe.Percent;
            }
        }
        Evaluate(percent, result);
    }

    private SplinePathSegment SegmentAt(float distance, out float along)
    {
        distance = Math.Clamp(distance, 0f, _length);
        var index = _segments.Length - 1;
        for (var i = 0; i < _segments.Length - 1; i++)
        {
            if (_segments[i].StartDistance + _segments[i].Length < distance) continue;
            index = i;
            break;
        }
        var segment = _segments[index];
        along = Math.Clamp(distance - segment.StartDistance, 0f, segment.Length);
        return segment;
    }

    private void EnsureBuilt()
    {
        var version = Transform.Version;
        if (!_dirty && version == _builtTransformVersion) return;
        var count = _points.Count;
        var segmentCount = Math.Max(count - 1, 0) + (_closed && count > 0 ? 1 : 0);
        var segments = new SplinePathSegment[segmentCount];
        var length = 0f;
        for (var i = 0; i < segmentCount; i++)
        {
            var start = _points[i];
            var end = _points[(i + 1) % count];
            var p0 = Transform.TransformPoint(start.Position);
            var p3 = Transform.TransformPoint(end.Position);
            var p1 = Transform.TransformPoint(start.Position + start.RightTangent);
            var p2 = Transform.TransformPoint(end.Position + end.LeftTangent);
            segments[i] = new SplinePathSegment(p0, p1, p2, p3, start.Roll, end.Roll, _kind == SplinePathKind.Linear, length);
            length += segments[i].Length;
        }
        _segments = segments;
        _length = length;
        _dirty = false;
        _builtTransformVersion = version;
    }

    private static float ClosestOnChord(Vector3 a, Vector3 b, Vector3 point)
    {
        var chord = b - a;
        var squared = chord.LengthSquared();
        return squared <= 0f ? 0f : Math.Clamp(Vector3.Dot(point - a, chord) / squared, 0f, 1f);
    }

    private static double Clamp01(double value) => double.IsNaN(value) ? 0.0 : Math.Clamp(value, 0.0, 1.0);
}

using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Splines;

/// <summary>
/// Maps a distance along one curve segment to the segment parameter that covers it. Keys are the distances at evenly
/// spaced parameters (key i at parameter i / (count - 1)); between keys the table interpolates smoothly with tangents
/// taken from the neighbouring keys, below the first key it gives 0 and beyond the last key 1.
/// </summary>
public sealed class ArcLengthTable
{
    private readonly float[] _distances;
    private readonly float[] _slopes;

    /// <summary>A table over <paramref name="distances"/>, which must not decrease and needs at least two keys; the array is kept.</summary>
    public ArcLengthTable(float[] distances)
    {
        ArgumentNullException.ThrowIfNull(distances);
        if (distances.Length < 2) throw new ArgumentException("An arc-length table needs at least two keys.", nameof(distances));
        _distances = distances;
        _slopes = new float[distances.Length];
        var step = 1f / (distances.Length - 1);
        for (var i = 0; i < distances.Length; i++)
        {
            var before = Math.Max(i - 1, 0);
            var after = Math.Min(i + 1, distances.Length - 1);
            var width = distances[after] - distances[before];
            _slopes[i] = width > 0f ? (after - before) * step / width : 0f;
        }
    }

    /// <summary>The table of the chord ends <paramref name="points"/> (evenly spaced in parameter), ending at <paramref name="length"/>.</summary>
    public static ArcLengthTable FromPolyline(ReadOnlySpan<System.Numerics.Vector3> points, float length)
    {
        var distances = new float[points.Length];
        for (var i = 1; i < points.Length - 1; i++) distances[i] = distances[i - 1] + System.Numerics.Vector3.Distance(points[i - 1], points[i]);
        distances[^1] = length;
        return new ArcLengthTable(distances);
    }

    /// <summary>The number of keys.</summary>
    public int KeyCount => _distances.Length;

    /// <summary>The distance of key <paramref name="index"/>.</summary>
    public float DistanceAt(int index) => _distances[index];

    /// <summary>The parameter in [0, 1] at which the segment has covered <paramref name="distance"/>; 0 on a segment of no length.</summary>
    public float ParameterAt(float distance)
    {
        if (!(distance > _distances[0])) return 0f;
        if (distance >= _distances[^1]) return 1f;
        var step = 1f / (_distances.Length - 1);
        var upper = Array.BinarySearch(_distances, distance);
        if (upper >= 0) return KeyParameter(upper);
        upper = ~upper;
        var lower = upper - 1;
        var width = _distances[upper] - _distances[lower];
        var s = (distance - _distances[lower]) / width;
        var s2 = s * s;
        var s3 = s2 * s;
        // Cubic Hermite between the two keys with their smoothed slopes.
        var parameter = (2f * s3 - 3f * s2 + 1f) * KeyParameter(lower)
            + (s3 - 2f * s2 + s) * width * _slopes[lower]
            + (-2f * s3 + 3f * s2) * KeyParameter(upper)
            + (s3 - s2) * width * _slopes[upper];
        return GameMath.Clamp01(parameter);

        float KeyParameter(int index) => index * step;
    }
}

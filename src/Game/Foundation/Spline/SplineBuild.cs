using System.Numerics;

namespace Orvanta.Spline;

/// <summary>
/// The fragments of a spline as built, in curve order, with their summed length; evaluated by distance or percent
/// of that length, and searched for the point closest to a given one.
/// </summary>
public sealed class SplineBuild
{
    /// <summary>Fewest samples per projection pass, so that even a short curve narrows its window to the closest point.</summary>
    public const int MinimumProjectionSteps = 16;

    private const int ProjectionPasses = 4;
    private const int MaximumProjectionSteps = 1 << 20;

    private readonly SplineFragment[] _fragments;

    public SplineBuild(SplineFragment[] fragments)
    {
        ArgumentNullException.ThrowIfNull(fragments);
        _fragments = fragments;
        foreach (var fragment in fragments) Length += fragment.GetLength();
    }

    /// <summary>A build without fragments, of length 0.</summary>
    public static SplineBuild Empty { get; } = new(Array.Empty<SplineFragment>());

    public float Length { get; }

    public IReadOnlyList<SplineFragment> Fragments => _fragments;

    /// <summary>
    /// The sample at <paramref name="distance"/> along the curve, clamped to the curve for its place; its percent is
    /// distance / length (0 on a curve of no length) and its distance the argument itself. Without fragments: the origin.
    /// </summary>
    public SplineSample EvaluateByDistance(float distance)
    {
        var percent = Length > 0f ? distance / Length : 0f;
        if (_fragments.Length == 0) return new SplineSample(Vector3.Zero, Quaternion.Identity, Vector3.One, percent, distance);
        var local = FragmentAt(distance, out var fragment);
        var sample = fragment.Evaluate(local);
        return new SplineSample(sample.Position, sample.Rotation, sample.Scale, percent, distance);
    }

    public SplineSample EvaluateByPercent(float percent) => EvaluateByDistance(Length * percent);

    /// <summary>
    /// The percent of the curve closest to <paramref name="point"/>: four passes over a window that starts as the
    /// whole curve, each sampling it in steps (length / precision / 256, at least <see cref="MinimumProjectionSteps"/>)
    /// and narrowing to one step either side of the best sample; the answer is the middle of the last window.
    /// A negative precision takes no sample and gives 0.5; a curve of no length gives 0.
    /// </summary>
    public void Project(Vector3 point, float precision, out float percent)
    {
        if (precision == 0f || float.IsNaN(precision)) throw new ArgumentOutOfRangeException(nameof(precision), precision, "A projection needs a precision other than zero.");
        if (precision < 0f)
        {
            percent = 0.5f;
            return;
        }
        if (!(Length > 0f))
        {
            percent = 0f;
            return;
        }
        var steps = (int)Math.Clamp(Math.Floor(Length / (double)precision * 0.00390625), MinimumProjectionSteps, MaximumProjectionSteps);
        var lo = 0f;
        var hi = 1f;
        for (var pass = 0; pass < ProjectionPasses; pass++)
        {
            var width = hi - lo;
            var best = float.PositiveInfinity;
            var (nextLo, nextHi) = (lo, hi);
            for (var j = 0; j <= steps; j++)
            {
                var fraction = lo + width * Clamp01(j / (float)steps);
                var distance = Vector3.Distance(PositionAt(fraction * Length), point);
                if (!(distance < best)) continue;
                best = distance;
                nextLo = MathF.Max(lo + width * Clamp01((j - 1) / (float)steps), lo);
                nextHi = MathF.Min(lo + width * Clamp01((j + 1) / (float)steps), hi);
            }
            (lo, hi) = (nextLo, nextHi);
        }
        percent = lo + (hi - lo) * 0.5f;
    }

    /// <summary>The sample at the projected percent of <paramref name="point"/> (see <see cref="Project"/>).</summary>
    public void GetClosestPoint(Vector3 point, float precision, out SplineSample sample)
    {
        Project(point, precision, out var percent);
        sample = EvaluateByDistance(percent * Length);
    }

    private Vector3 PositionAt(float distance)
    {
        var local = FragmentAt(distance, out var fragment);
        return fragment.EvaluatePositionUniform(local);
    }

    private float FragmentAt(float distance, out SplineFragment fragment)
    {
        var left = Math.Clamp(distance, 0f, Length);
        var index = 0;
        while (index < _fragments.Length - 1 && _fragments[index].GetLength() < left)
        {
            left -= _fragments[index].GetLength();
            index++;
        }
        fragment = _fragments[index];
        var length = fragment.GetLength();
        return length > 0f ? Math.Clamp(left, 0f, length) / length : 0f;
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
}

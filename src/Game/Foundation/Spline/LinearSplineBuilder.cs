/*
 * Joins neighbouring points into straight fragments, reading points and loop flag at call time, so
 * each Build reflects the edits made before it.
 */
namespace Orvanta.Spline;

/// <summary>Builds a <see cref="LinearSpline"/> into straight fragments.</summary>
public sealed class LinearSplineBuilder : ISplineBuilder
{
    private readonly LinearSpline _spline;

    public LinearSplineBuilder(LinearSpline spline) => _spline = spline;

    public SplineBuild Build() => new(_spline.Points.Join(_spline.Loop, static (start, end) => new LinearSplineFragment(start, end)));
}

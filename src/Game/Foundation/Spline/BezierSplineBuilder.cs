/*
 * Turns the spline's points into fragments, reading points and loop flag at each Build call, so
 * later edits enter the next build.
 */
namespace Orvanta.Spline;

/// <summary>Builds a <see cref="BezierSpline"/> into Bezier fragments.</summary>
public sealed class BezierSplineBuilder : ISplineBuilder
{
    private readonly BezierSpline _spline;

    public BezierSplineBuilder(BezierSpline spline) => _spline = spline;

    public SplineBuild Build() => new(_spline.Points.Join(_spline.Loop, static (start, end) => new BezierSplineFragment(start, end)));
}

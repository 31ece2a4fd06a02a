/*
 * Interpolates position, rotation and scale between two points, which it holds by reference and
 * reads at each evaluation. SplineBuild sums the fragment lengths only once, in its constructor,
 * so after moving a point call Rebuild to bring the total up to date.
 */
using System.Numerics;
using Roadhaven.Engine.Splines;

namespace Orvanta.Spline;

/// <summary>A straight fragment, with one orientation along it rolled between its points' angles.</summary>
public sealed class LinearSplineFragment : SplineFragment
{
    public LinearSplineFragment(SplinePoint start, SplinePoint end)
    {
        Start = start;
        End = end;
    }

    public SplinePoint Start { get; }

    public SplinePoint End { get; }

    public override Vector3 EvaluatePosition(float t) => CurveMath.Linear(Start.position, End.position, t);

    public override Quaternion EvaluateRotation(float t) => CurveMath.LinearRotation(Start.position, End.position, t, Start.angle, End.angle);

    public override Vector3 EvaluateScale(float t) => CurveMath.Scale(Start.scale, End.scale, t);
}

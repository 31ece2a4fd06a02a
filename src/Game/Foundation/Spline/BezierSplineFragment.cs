using System.Numerics;
using Roadhaven.Engine.Splines;

namespace Orvanta.Spline;

/// <summary>A cubic Bezier fragment: from the start point along its right tangent, into the end point along its left tangent.</summary>
public sealed class BezierSplineFragment : SplineFragment
{
    public BezierSplineFragment(BezierSplinePoint start, BezierSplinePoint end)
    {
        Start = start;
        End = end;
    }

    public BezierSplinePoint Start { get; }

    public BezierSplinePoint End { get; }

    public override Vector3 EvaluatePosition(float t) =>
        CurveMath.Bezier(Start.position, Start.TransformPoint(Start.RightTangent), End.TransformPoint(End.LeftTangent), End.position, t);

    public override Quaternion EvaluateRotation(float t) =>
        CurveMath.BezierRotation(Start.position, Start.TransformPoint(Start.RightTangent), End.TransformPoint(End.LeftTangent), End.position, t, Start.angle, End.angle);

    public override Vector3 EvaluateScale(float t) => CurveMath.Scale(Start.scale, End.scale, t);
}

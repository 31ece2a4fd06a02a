using System.Numerics;

namespace Orvanta.Spline;

/// <summary>Turns a spline of one kind into a new, built spline of the other; the source stays as it is.</summary>
public static class SplineConvertUtility
{
    /// <summary>A linear spline through the Bezier points, with their positions, rotations and scales.</summary>
    public static LinearSpline ConvertToLinearSpline(BezierSpline bezierSpline)
    {
        var linear = new LinearSpline();
        for (var i = 0; i < bezierSpline.Points.Count; i++)
        {
            var point = bezierSpline.Points[i];
            linear.Points.Add(new SplinePoint(point.position, point.rotation, point.scale));
        }
        linear.Rebuild();
        return linear;
    }

    /// <summary>A Bezier spline through the points whose tangents reach half-way to the previous point, both sides alike.</summary>
    public static BezierSpline ConvertToBezierSpline(LinearSpline linearSpline)
    {
        var bezier = new BezierSpline();
        for (var i = 0; i < linearSpline.Points.Count; i++)
        {
            var source = linearSpline.Points[i];
            var point = new BezierSplinePoint(source.position, source.rotation, source.scale);
            point.SetLeftTangent(-Vector3.UnitX);
            point.SetRightTangent(Vector3.UnitX);
            if (i > 0)
            {
                var chord = source.position - linearSpline.Points[i - 1].position;
                point.SetLeftTangent(-0.5f * chord);
                point.SetRightTangent(0.5f * chord);
            }
            bezier.Points.Add(point);
        }
        bezier.Rebuild();
        return bezier;
    }
}

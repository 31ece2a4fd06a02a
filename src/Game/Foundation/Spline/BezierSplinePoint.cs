using System.Numerics;

namespace Orvanta.Spline;

/// <summary>
/// A point of a Bezier spline with a tangent on each side, given as offsets in the point's own frame; the control
/// point of a tangent is <see cref="SplinePoint.TransformPoint"/> of it. In symmetric mode the two tangents always
/// point in opposite directions with equal length.
/// </summary>
[Serializable]
public class BezierSplinePoint : SplinePoint
{
    public BezierSplinePoint()
    {
    }

    public BezierSplinePoint(Vector3 position) : base(position)
    {
    }

    public BezierSplinePoint(Vector3 position, Quaternion rotation) : base(position, rotation)
    {
    }

    public BezierSplinePoint(Vector3 position, Quaternion rotation, Vector3 scale) : base(position, rotation, scale)
    {
    }

    public Vector3 LeftTangent { get; private set; } = -Vector3.UnitX;

    public Vector3 RightTangent { get; private set; } = Vector3.UnitX;

    public TangentMode TangentMode { get; private set; } = TangentMode.Symmetric;

    public void SetLeftTangent(Vector3 tangent)
    {
        LeftTangent = tangent;
        if (TangentMode == TangentMode.Symmetric) RightTangent = -tangent;
    }

    public void SetRightTangent(Vector3 tangent)
    {
        RightTangent = tangent;
        if (TangentMode == TangentMode.Symmetric) LeftTangent = -tangent;
    }

    public void SetTangentMode(TangentMode tangentMode)
    {
        if (tangentMode == TangentMode.Symmetric) LeftTangent = -RightTangent;
        TangentMode = tangentMode;
    }
}

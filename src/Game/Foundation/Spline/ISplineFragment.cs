using System.Numerics;

namespace Orvanta.Spline;

/// <summary>One piece of a built spline, evaluated by its own parameter t from 0 to 1.</summary>
public interface ISplineFragment
{
    Vector3 EvaluatePosition(float t);
    Quaternion EvaluateRotation(float t);
    Vector3 EvaluateScale(float t);
}

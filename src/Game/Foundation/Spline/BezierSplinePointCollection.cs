namespace Orvanta.Spline;

/// <summary>The points of a <see cref="BezierSpline"/>.</summary>
[Serializable]
public sealed class BezierSplinePointCollection : SplinePointCollection<BezierSplinePoint>
{
}

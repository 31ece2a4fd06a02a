namespace Orvanta.Spline;

/// <summary>The points of a <see cref="LinearSpline"/>.</summary>
[Serializable]
public sealed class LinearSplinePointCollection : SplinePointCollection<SplinePoint>
{
}

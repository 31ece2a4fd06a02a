/*
 * Pairs a point list with straight-line building; the base class calls Build on a rebuild or on
 * first use.
 */
namespace Orvanta.Spline;

/// <summary>A spline of straight fragments between its points.</summary>
[Serializable]
public sealed class LinearSpline : Spline
{
    /// <summary>
    /// Created on first request and then kept, so changed display settings last.
    /// </summary>
    private LinearSplineGizmo? _splineGizmo;

    public LinearSplinePointCollection Points { get; } = new();

    public override ISplineGizmo Gizmo => _splineGizmo ??= new LinearSplineGizmo(this);

    protected override SplineBuild Build() => new LinearSplineBuilder(this).Build();
}

namespace Orvanta.Spline;

/// <summary>A spline of cubic Bezier fragments shaped by its points' tangents.</summary>
[Serializable]
public sealed class BezierSpline : Spline
{
    private BezierSplineGizmo? _splineGizmo;

    public BezierSplinePointCollection Points { get; } = new();

    public override ISplineGizmo Gizmo => _splineGizmo ??= new BezierSplineGizmo(this);

    protected override SplineBuild Build() => new BezierSplineBuilder(this).Build();
}

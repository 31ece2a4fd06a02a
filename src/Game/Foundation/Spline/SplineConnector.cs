using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Spline;

/// <summary>
/// A curve from the end of <see cref="MainSpline"/> to <see cref="TargetSplinePercent"/> of <see cref="TargetSpline"/>.
/// While enabled it is registered under its main curve and follows both curves whenever they rebuild.
/// </summary>
public sealed class SplineConnector : SplineBehaviour
{
    private static readonly Color s_gizmoColor = new(1f, 0f, 1f, 1f);

    private float _targetSplinePercent;
    private SplineBehaviour? _registeredMain;
    private SplineBehaviour? _subscribedTarget;
    private bool _updating;

    /// <summary>The curve whose end the connector starts from.</summary>
    public SplineBehaviour? MainSpline { get; set; }

    /// <summary>The curve the connector leads to.</summary>
    public SplineBehaviour? TargetSpline { get; set; }

    /// <summary>Where on the target curve the connector arrives, as a fraction of its length (0 to 1).</summary>
    public float TargetSplinePercent
    {
        get => _targetSplinePercent;
        set => _targetSplinePercent = GameMath.Clamp01(value);
    }

    /// <summary>
    /// Moves the connector's first two points onto the main curve's end and the target point, then rebuilds.
    /// Nothing happens without both curves, or while this connector is already updating (curves that lead back to it).
    /// </summary>
    public void UpdateConnection()
    {
        if (_updating || !MainSpline.Exists() || !TargetSpline.Exists()) return;
        _updating = true;
        try
        {
            if (Spline is not BezierSpline bezier)
            {
                bezier = new BezierSpline();
                Spline = bezier;
            }
            while (bezier.Points.Count < 2) bezier.Points.Add(new BezierSplinePoint());
            bezier.Points[0].position = Transform.InverseTransformPoint(MainSpline!.Evaluate(1f).Position);
            bezier.Points[1].position = Transform.InverseTransformPoint(TargetSpline!.Evaluate(_targetSplinePercent).Position);
            bezier.Rebuild();
        }
        finally
        {
            _updating = false;
        }
    }

    protected override void OnWake() => UpdateConnection();

    protected override void OnEnable()
    {
        if (!MainSpline.Exists() || !TargetSpline.Exists())
        {
            Log.Warning($"Spline connector {Name} lacks its {(MainSpline.Exists() ? "target" : "main")} spline; it connects nothing.", this);
            return;
        }
        _registeredMain = MainSpline;
        _subscribedTarget = TargetSpline;
        _registeredMain!.OnRebuild += UpdateConnection;
        _subscribedTarget!.OnRebuild += UpdateConnection;
        SplineConnectionManagement.AddSplineConnection(_registeredMain, this);
    }

    protected override void OnDisable()
    {
        if (_registeredMain is null || _subscribedTarget is null) return;
        _registeredMain.OnRebuild -= UpdateConnection;
        _subscribedTarget.OnRebuild -= UpdateConnection;
        SplineConnectionManagement.RemoveSplineConnection(_registeredMain, this);
        _registeredMain = null;
        _subscribedTarget = null;
    }

    internal override void DrawGizmo()
    {
        var gizmo = Spline.Gizmo;
        gizmo.Color = s_gizmoColor;
        gizmo.DisplayArrows = false;
        gizmo.DisplayNormals = false;
        base.DrawGizmo();
    }
}

using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Spline;

/// <summary>Finds, every frame, the point of a curve closest to its object, in the curve's local frame.</summary>
public sealed class SplineProjector : Behaviour
{
    private const float Precision = 0.1f;

    private static readonly Color s_gizmoColor = new(0f, 1f, 0f, 1f);

    private SplineSample _projectResult;
    private bool _missingSplineLogged;

    /// <summary>Whether the overlay shows only the last projection of the frame, rather than projecting again.</summary>
    public bool UpdateOnlyRuntime { get; set; } = true;

    public float GizmoRadius { get; set; } = 1f;

    public SplineBehaviour? Spline { get; set; }

    /// <summary>The last closest point, in the curve's local frame.</summary>
    public SplineSample ProjectResult => _projectResult;

    protected override void OnFrame()
    {
        if (Spline.Exists())
        {
            Spline!.GetClosestPoint(Transform.Position, Precision, out _projectResult);
            return;
        }
        if (!_missingSplineLogged) Log.Warning($"Spline projector {Name} has no spline to project onto.", this);
        _missingSplineLogged = true;
    }

    internal void DrawGizmo()
    {
        if (!Spline.Exists()) return;
        if (!UpdateOnlyRuntime) Spline!.GetClosestPoint(Transform.Position, Precision, out _projectResult);
        SplineGizmoDrawing.Frame = Spline!.Transform.LocalToWorldMatrix;
        SplineGizmoDrawing.Sphere(_projectResult.Position, GizmoRadius, s_gizmoColor);
    }
}

using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.Spline;

/// <summary>
/// Carries a spline whose points are in this object's local frame. Evaluations answer in world coordinates;
/// closest-point queries take a world position and answer in the spline's local frame.
/// </summary>
public class SplineBehaviour : Behaviour
{
    private Spline _spline = new BezierSpline();

    /// <summary>The curve; a new empty Bezier spline until the scene sets one.</summary>
    public Spline Spline
    {
        get => _spline;
        set => _spline = value ?? throw new ArgumentNullException(nameof(value));
    }

    public float Length => _spline.Length;

    public bool IsLoop => _spline.Loop;

    /// <summary>The curve's rebuild event.</summary>
    public event Action? OnRebuild
    {
        add => _spline.OnRebuild += value;
        remove => _spline.OnRebuild -= value;
    }

    public SplineSample Evaluate(float percent) => ToWorld(_spline.EvaluateByPercent(percent));

    public SplineSample EvaluateByDistance(float distance) => ToWorld(_spline.EvaluateByDistance(distance));

    /// <summary>The closest point to <paramref name="worldPos"/>, in the spline's local frame.</summary>
    public void GetClosestPoint(Vector3 worldPos, float precision, out SplineSample sample) =>
        _spline.GetClosestPoint(Transform.InverseTransformPoint(worldPos), precision, out sample);

    public void Project(Vector3 worldPos, float precision, out float percent) =>
        _spline.Project(Transform.InverseTransformPoint(worldPos), precision, out percent);

    /// <summary>Draws the curve in this object's frame; called by the developer overlay.</summary>
    internal virtual void DrawGizmo()
    {
        SplineGizmoDrawing.Frame = Transform.LocalToWorldMatrix;
        _spline.Gizmo.Draw();
    }

    private SplineSample ToWorld(SplineSample sample) =>
        new(Transform.TransformPoint(sample.Position), Transform.Rotation * sample.Rotation, sample.Scale, sample.Percent, sample.Distance);
}

/*
 * Draws through the same helper as the Bezier gizmo, passing itself for colour and flags.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Spline;

/// <summary>Draws a linear spline as one line per fragment.</summary>
public sealed class LinearSplineGizmo : ISplineGizmo
{
    private readonly LinearSpline _spline;

    public LinearSplineGizmo(LinearSpline spline) => _spline = spline;

    public Color Color { get; set; } = SplineSettings.LineColor;
    public bool DisplayNormals { get; set; } = true;
    public bool DisplayArrows { get; set; } = true;

    /// <summary>
    /// One sample per fragment is enough, because a straight fragment is fully drawn by its two
    /// ends.
    /// </summary>
    public void Draw() => SplineGizmoUtility.DrawFragments(_spline, 1, this);
}

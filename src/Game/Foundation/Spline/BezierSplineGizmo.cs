/*
 * Hands its spline to the shared drawing helper together with itself, which carries the colour and
 * display flags.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Spline;

/// <summary>Draws a Bezier spline as <see cref="samples"/> lines per fragment.</summary>
public sealed class BezierSplineGizmo : ISplineGizmo
{
    /// <summary>
    /// Straight lines only approximate a curve, so a higher value follows tight bends more closely.
    /// </summary>
    public int samples = 12;

    private readonly BezierSpline _spline;

    public BezierSplineGizmo(BezierSpline spline) => _spline = spline;

    public Color Color { get; set; } = SplineSettings.LineColor;
    public bool DisplayNormals { get; set; } = true;
    public bool DisplayArrows { get; set; } = true;

    public void Draw() => SplineGizmoUtility.DrawFragments(_spline, samples, this);
}

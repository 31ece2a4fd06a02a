namespace Roadhaven.Engine.Splines;

/// <summary>How a <see cref="SplinePath"/> joins its points.</summary>
public enum SplinePathKind
{
    /// <summary>Cubic Bezier segments shaped by each point's tangents.</summary>
    Bezier,

    /// <summary>Straight segments; tangents are ignored.</summary>
    Linear,
}

namespace Orvanta.Spline;

/// <summary>Whether a Bezier point's two tangents move independently or mirror each other.</summary>
public enum TangentMode
{
    Free = 0,
    Symmetric = 1,
}

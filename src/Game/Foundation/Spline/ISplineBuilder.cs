namespace Orvanta.Spline;

/// <summary>Makes a new build of one spline from its current points and loop flag.</summary>
public interface ISplineBuilder
{
    SplineBuild Build();
}

using System.Numerics;

namespace Orvanta.Spline;

/// <summary>
/// A curve through editable points in its own space. Point edits and <see cref="SetLoop"/> take effect when the
/// spline is built: by <see cref="Rebuild"/>, or by its first use when it has never been built.
/// </summary>
[Serializable]
public abstract class Spline
{
    private SplineBuild _splineBuild = SplineBuild.Empty;
    private bool _isBuilt;

    /// <summary>Whether a last fragment joins the last point back to the first.</summary>
    public bool Loop { get; private set; }

    /// <summary>Raised after every build.</summary>
    public event Action? OnRebuild;

    /// <summary>The editor drawing of this spline.</summary>
    public abstract ISplineGizmo Gizmo { get; }

    public float Length => CurrentBuild.Length;

    public IReadOnlyList<SplineFragment> Fragments => CurrentBuild.Fragments;

    public void SetLoop(bool loop)
    {
        Loop = loop;
        Rebuild();
    }

    public void Rebuild()
    {
        _splineBuild = Build();
        _isBuilt = true;
        OnRebuild?.Invoke();
    }

    public SplineSample EvaluateByDistance(float distance) => CurrentBuild.EvaluateByDistance(distance);

    public SplineSample EvaluateByPercent(float percent) => CurrentBuild.EvaluateByPercent(percent);

    /// <summary>The percent of the current build closest to <paramref name="point"/> (see <see cref="SplineBuild.Project"/>).</summary>
    public void Project(Vector3 point, float precision, out float percent) => CurrentBuild.Project(point, precision, out percent);

    public void GetClosestPoint(Vector3 point, float precision, out SplineSample sample) => CurrentBuild.GetClosestPoint(point, precision, out sample);

    protected abstract SplineBuild Build();

    private SplineBuild CurrentBuild
    {
        get
        {
            if (!_isBuilt) Rebuild();
            return _splineBuild;
        }
    }
}

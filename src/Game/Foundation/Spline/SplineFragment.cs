using System.Numerics;
using Roadhaven.Engine.Splines;

namespace Orvanta.Spline;

/// <summary>
/// A fragment between two points of a build. Its length (twelve chords) and its arc-length curve are measured
/// lazily, once each; <see cref="Evaluate"/> goes by arc length, the virtual evaluations by the raw parameter.
/// </summary>
public abstract class SplineFragment : ISplineFragment
{
    private float _length;
    private bool _isLengthCalculated;
    private ArcLengthTable? _uniformTimeCurve;

    public abstract Vector3 EvaluatePosition(float t);
    public abstract Quaternion EvaluateRotation(float t);
    public abstract Vector3 EvaluateScale(float t);

    public float GetLength()
    {
        if (!_isLengthCalculated) RecalculateLength();
        return _length;
    }

    /// <summary>Measures the twelve-chord length again from zero.</summary>
    public void RecalculateLength()
    {
        Span<Vector3> ends = stackalloc Vector3[CurveMath.ChordCount + 1];
        FillChordEnds(ends);
        _length = CurveMath.PolylineLength(ends);
        _isLengthCalculated = true;
    }

    /// <summary>The sample at the fraction <paramref name="t"/> of the fragment's arc length; percent t, distance length × t.</summary>
    public SplineSample Evaluate(float t)
    {
        var u = UniformT(t);
        return new SplineSample(EvaluatePosition(u), EvaluateRotation(u), EvaluateScale(u), t, GetLength() * t);
    }

    /// <summary>The position at the fraction <paramref name="t"/> of the fragment's arc length.</summary>
    public Vector3 EvaluatePositionUniform(float t) => EvaluatePosition(UniformT(t));

    private float UniformT(float t)
    {
        if (_uniformTimeCurve is null)
        {
            Span<Vector3> ends = stackalloc Vector3[CurveMath.ChordCount + 1];
            FillChordEnds(ends);
            _uniformTimeCurve = ArcLengthTable.FromPolyline(ends, GetLength());
        }
        return _uniformTimeCurve.ParameterAt(GetLength() * t);
    }

    private void FillChordEnds(Span<Vector3> ends)
    {
        for (var i = 0; i < ends.Length; i++) ends[i] = EvaluatePosition(i / (float)CurveMath.ChordCount);
    }
}

using System.Numerics;

namespace Roadhaven.Engine.Splines;

/// <summary>One segment of a built <see cref="SplinePath"/>, in world coordinates, with its chord ends and arc-length table.</summary>
internal sealed class SplinePathSegment
{
    private readonly Vector3 _p0, _p1, _p2, _p3;
    private readonly float _startRoll, _endRoll;
    private readonly bool _linear;

    public SplinePathSegment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float startRoll, float endRoll, bool linear, float startDistance)
    {
        (_p0, _p1, _p2, _p3) = (p0, p1, p2, p3);
        (_startRoll, _endRoll, _linear) = (startRoll, endRoll, linear);
        StartDistance = startDistance;
        ChordEnds = new Vector3[CurveMath.ChordCount + 1];
        for (var i = 0; i < ChordEnds.Length; i++) ChordEnds[i] = Position(i / (float)CurveMath.ChordCount);
        Length = CurveMath.PolylineLength(ChordEnds);
        Table = ArcLengthTable.FromPolyline(ChordEnds, Length);
    }

    /// <summary>Distance along the path where the segment starts.</summary>
    public float StartDistance { get; }

    public float Length { get; }

    /// <summary>The segment's points at evenly spaced parameters; the cached samples projections search first.</summary>
    public Vector3[] ChordEnds { get; }

    public ArcLengthTable Table { get; }

    public Vector3 Position(float t) => _linear ? CurveMath.Linear(_p0, _p3, t) : CurveMath.Bezier(_p0, _p1, _p2, _p3, t);

    public Quaternion Rotation(float t) => _linear
        ? CurveMath.LinearRotation(_p0, _p3, t, _startRoll, _endRoll)
        : CurveMath.BezierRotation(_p0, _p1, _p2, _p3, t, _startRoll, _endRoll);
}

using System.Numerics;

namespace Orvanta.Spline;

/// <summary>A point of a spline in the spline's own space, with a scale, a rotation and a roll about the curve.</summary>
[Serializable]
public class SplinePoint
{
    public Vector3 position;
    public Vector3 scale = Vector3.One;
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Roll about the curve's direction, in degrees.</summary>
    public float angle;

    public SplinePoint()
    {
    }

    public SplinePoint(Vector3 position) => this.position = position;

    public SplinePoint(Vector3 position, Quaternion rotation) : this(position) => this.rotation = rotation;

    public SplinePoint(Vector3 position, Quaternion rotation, Vector3 scale) : this(position, rotation) => this.scale = scale;

    /// <summary>A point of the point's own frame in the spline's space; scale does not apply.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => position + Vector3.Transform(localPoint, rotation);

    /// <summary>A point of the spline's space in the point's own frame; scale does not apply.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPos) => Vector3.Transform(worldPos - position, Quaternion.Inverse(rotation));

    /// <summary>A copy for a build, so that later edits wait for the next build.</summary>
    internal T Snapshot<T>() where T : SplinePoint => (T)MemberwiseClone();
}

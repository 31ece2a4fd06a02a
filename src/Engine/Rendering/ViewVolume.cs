using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// What a camera can see, in the camera's own frame: a frustum (perspective) or a box (orthographic), between the near
/// and far clip distances. Lets the renderer skip objects whose bounding sphere lies wholly outside.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _position;
    private readonly Quaternion _toLocal;
    private readonly bool _orthographic;
    private readonly float _near;
    private readonly float _far;
    private readonly float _halfWidth;
    private readonly float _halfHeight;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _secX;
    private readonly float _secY;

    public ViewVolume(Camera camera)
    {
        _position = camera.Transform.Position;
        _toLocal = Quaternion.Inverse(camera.Transform.Rotation);
        _orthographic = camera.Orthographic;
        _near = camera.NearClip;
        _far = camera.FarClip;
        _halfHeight = camera.OrthographicSize;
        _halfWidth = camera.OrthographicSize * camera.Aspect;
        _tanY = MathF.Tan(camera.FieldOfView * 0.5f * GameMath.Deg2Rad);
        _tanX = _tanY * camera.Aspect;
        // Distances to the side planes are measured along their normals, whose length these correct for.
        _secX = MathF.Sqrt(1f + _tanX * _tanX);
        _secY = MathF.Sqrt(1f + _tanY * _tanY);
    }

    /// <summary>False only when the sphere is certainly out of view.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var local = Vector3.Transform(centre - _position, _toLocal);
        if (local.Z + radius < _near || local.Z - radius > _far) return false;
        if (_orthographic) return MathF.Abs(local.X) - radius <= _halfWidth && MathF.Abs(local.Y) - radius <= _halfHeight;
        return (MathF.Abs(local.X) - local.Z * _tanX) / _secX <= radius
            && (MathF.Abs(local.Y) - local.Z * _tanY) / _secY <= radius;
    }
}

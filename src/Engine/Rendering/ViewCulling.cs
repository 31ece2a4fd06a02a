using System.Numerics;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Which renderers a camera skips: layers outside its culling mask, spheres wholly outside its view volume, farther than
/// the quality level's draw distance, or wholly past the end of a linear haze that fades into the very colour the
/// camera clears to (such a renderer would be drawn in that colour over that colour), or less than a pixel across on
/// the camera's picture (it would only flicker as a stray dot, and costs its whole mesh to find that out).
/// </summary>
internal readonly struct ViewCulling
{
    /// <summary>Smaller than this many pixels across, a sphere is not drawn.</summary>
    public const float SmallestPixels = 1f;

    private readonly int _cullingMask;
    private readonly ViewVolume _volume;
    private readonly Vector3 _position;
    private readonly float _farthest;
    private readonly bool _orthographic;
    private readonly float _pixelsPerMetre;

    public ViewCulling(Camera camera, float drawDistance)
    {
        _cullingMask = camera.CullingMask;
        _volume = new ViewVolume(camera);
        _position = camera.Transform.Position;
        _farthest = MathF.Min(drawDistance, HiddenByHazeBeyond(camera));
        _orthographic = camera.Orthographic;
        // Perspective: pixels a metre spans one metre away; orthographic: at any distance.
        _pixelsPerMetre = camera.PixelHeight / (_orthographic
            ? 2f * MathF.Max(camera.OrthographicSize, 1e-4f)
            : 2f * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
    }

    /// <summary>False when a sphere on <paramref name="layer"/> certainly shows nothing or less than a pixel; gives the distance to its centre.</summary>
    public bool MaySee(int layer, Vector3 centre, float radius, out float distance)
    {
        distance = Vector3.Distance(centre, _position);
        if ((_cullingMask & (1 << layer)) == 0) return false;
        if (distance - radius > _farthest) return false;
        if (PixelsAcross(radius, distance) < SmallestPixels) return false;
        return _volume.MaySee(centre, radius);
    }

    private float PixelsAcross(float radius, float distance)
    {
        if (_orthographic) return 2f * radius * _pixelsPerMetre;
        // From inside the sphere it may fill the view.
        return distance <= radius ? float.PositiveInfinity : 2f * radius * _pixelsPerMetre / distance;
    }

    private static float HiddenByHazeBeyond(Camera camera)
    {
        if (!RenderSettings.Fog || RenderSettings.FogMode != FogMode.Linear || !camera.ClearsBackground) return float.PositiveInfinity;
        var fog = RenderSettings.FogColor;
        var clear = camera.ClearColor;
        // The colours reach the screen as bytes: equal bytes look the same.
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
        var same = Byte(fog.R) == Byte(clear.R) && Byte(fog.G) == Byte(clear.G) && Byte(fog.B) == Byte(clear.B);
        return same && RenderSettings.FogEndDistance > RenderSettings.FogStartDistance ? RenderSettings.FogEndDistance : float.PositiveInfinity;
    }
}

using System.Numerics;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Which renderers a camera skips: layers outside its culling mask, spheres wholly outside its view volume, farther than
/// the quality level's draw distance, or wholly past the end of a linear haze that fades into the very colour the
/// camera clears to (such a renderer would be drawn in that colour over that colour).
/// </summary>
internal readonly struct ViewCulling
{
    private readonly int _cullingMask;
    private readonly ViewVolume _volume;
    private readonly Vector3 _position;
    private readonly float _farthest;

    public ViewCulling(Camera camera, float drawDistance)
    {
        _cullingMask = camera.CullingMask;
        _volume = new ViewVolume(camera);
        _position = camera.Transform.Position;
        _farthest = MathF.Min(drawDistance, HiddenByHazeBeyond(camera));
    }

    /// <summary>False only when a sphere on <paramref name="layer"/> certainly shows nothing; gives the distance to its centre.</summary>
    public bool MaySee(int layer, Vector3 centre, float radius, out float distance)
    {
        distance = Vector3.Distance(centre, _position);
        if ((_cullingMask & (1 << layer)) == 0) return false;
        if (distance - radius > _farthest) return false;
        return _volume.MaySee(centre, radius);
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

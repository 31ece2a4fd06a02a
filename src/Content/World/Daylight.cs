using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.World;

/// <summary>
/// Lights a scene: suns (or a studio's lamps) shining down from an elevation and a heading, the ambient light from the
/// sky and the ground, and a haze that fades the distance into the sky's colour.
/// </summary>
public static class Daylight
{
    /// <summary>The warm white of a late-morning sun.</summary>
    public static readonly Color WarmSun = new(1f, 0.96f, 0.88f);

    /// <summary>
    /// Adds a directional light shining down at <paramref name="elevation"/> degrees, turned <paramref name="heading"/>
    /// degrees about the vertical; plain white at full daylight unless told otherwise.
    /// </summary>
    public static Light Sun(float elevation = 50f, float heading = -30f, Color? color = null, float intensity = 1f, string name = "Sun")
    {
        var sun = new SceneObject(name);
        sun.Transform.Rotation = Rotations.FromEuler(elevation, heading, 0f);
        return sun.AddComponent<Light>(l =>
        {
            l.Color = color ?? Color.White;
            l.Intensity = intensity;
        });
    }

    /// <summary>Sets the ambient light: <paramref name="sky"/> on surfaces facing up, <paramref name="ground"/> on those facing down.</summary>
    public static void Ambient(Color sky, Color ground)
    {
        RenderSettings.AmbientSkyColor = sky;
        RenderSettings.AmbientGroundColor = ground;
    }

    /// <summary>
    /// Fades what lies <paramref name="start"/> to <paramref name="end"/> metres away into <paramref name="sky"/>; give the
    /// camera the same colour to clear to, for a seamless horizon.
    /// </summary>
    public static void Haze(Color sky, float start, float end)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = sky;
        RenderSettings.FogStartDistance = start;
        RenderSettings.FogEndDistance = end;
    }
}

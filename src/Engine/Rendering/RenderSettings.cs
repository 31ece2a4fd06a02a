using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>The look of the world as a whole: ambient light from the sky and the ground, and fog. Reset at every host start.</summary>
public static class RenderSettings
{
    /// <summary>Ambient light on surfaces facing up.</summary>
    public static Color AmbientSkyColor { get; set; }

    /// <summary>Ambient light on surfaces facing down; sideways faces get a blend.</summary>
    public static Color AmbientGroundColor { get; set; }

    /// <summary>Whether fog is drawn.</summary>
    public static bool Fog { get; set; }

    /// <summary>The colour distant things fade into; match it to the sky for a seamless horizon.</summary>
    public static Color FogColor { get; set; }

    /// <summary>How fog thickens with distance.</summary>
    public static FogMode FogMode { get; set; }

    /// <summary>Where linear fog begins, in metres from the camera.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>Where linear fog is complete, in metres from the camera.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>The density of exponential fog, per metre.</summary>
    public static float FogDensity { get; set; }

    [RunStateReset]
    internal static void Reset()
    {
        AmbientSkyColor = new Color(0.42f, 0.45f, 0.52f);
        AmbientGroundColor = new Color(0.22f, 0.2f, 0.18f);
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        FogMode = FogMode.Linear;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        FogDensity = 0.01f;
    }

    static RenderSettings() => Reset();
}

using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Rendering;

/// <summary>A kind of weather: the sky, the ambient light, the sun and how hard it rains.</summary>
public sealed record WeatherProfile(string Name, Color SkyColor, Color AmbientSkyColor, Color AmbientGroundColor, Color SunColor, float SunIntensity, float RainIntensity)
{
    /// <summary>A clear, bright day without rain.</summary>
    public static WeatherProfile Sunny { get; } = new("Sunny", new Color(0.53f, 0.72f, 0.92f), new Color(0.5f, 0.55f, 0.65f), new Color(0.3f, 0.27f, 0.22f), new Color(1f, 0.96f, 0.88f), 1f, 0f);

    /// <summary>The weather <paramref name="t"/> (0 to 1) of the way from <paramref name="a"/> to <paramref name="b"/>, named after <paramref name="b"/>.</summary>
    public static WeatherProfile Lerp(WeatherProfile a, WeatherProfile b, float t) => new(
        b.Name,
        Color.Lerp(a.SkyColor, b.SkyColor, t),
        Color.Lerp(a.AmbientSkyColor, b.AmbientSkyColor, t),
        Color.Lerp(a.AmbientGroundColor, b.AmbientGroundColor, t),
        Color.Lerp(a.SunColor, b.SunColor, t),
        GameMath.Lerp(a.SunIntensity, b.SunIntensity, t),
        GameMath.Lerp(a.RainIntensity, b.RainIntensity, t));

    /// <summary>A grey sky, dim light and steady rain.</summary>
    public static WeatherProfile Rainy { get; } = new("Rainy", new Color(0.55f, 0.6f, 0.66f), new Color(0.5f, 0.53f, 0.58f), new Color(0.28f, 0.28f, 0.28f), new Color(0.8f, 0.83f, 0.88f), 0.55f, 1f);
}

namespace Roadhaven.Engine;

/// <summary>A kind of weather: the sky, the ambient light, the sun and how hard it rains.</summary>
public sealed record WeatherProfile(string Name, Color SkyColor, Color AmbientSkyColor, Color AmbientGroundColor, Color SunColor, float SunIntensity, float RainIntensity)
{
    /// <summary>A clear, bright day without rain.</summary>
    public static WeatherProfile Sunny { get; } = new("Sunny", new Color(0.53f, 0.72f, 0.92f), new Color(0.5f, 0.55f, 0.65f), new Color(0.3f, 0.27f, 0.22f), new Color(1f, 0.96f, 0.88f), 1f, 0f);

    /// <summary>A grey sky, dim light and steady rain.</summary>
    public static WeatherProfile Rainy { get; } = new("Rainy", new Color(0.55f, 0.6f, 0.66f), new Color(0.5f, 0.53f, 0.58f), new Color(0.28f, 0.28f, 0.28f), new Color(0.8f, 0.83f, 0.88f), 0.55f, 1f);
}

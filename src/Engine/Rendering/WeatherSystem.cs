using System.Numerics;

namespace Roadhaven.Engine;

/// <summary>
/// The weather round the player: it paints the sky (the player camera's clear colour), sets the ambient light and the
/// sun from its <see cref="Profile"/>, and keeps a rain emitter above <see cref="PlayerTransform"/> so the rain always
/// falls round the camera. Headless it is the same data without drawing.
/// </summary>
public sealed class WeatherSystem : Behaviour
{
    /// <summary>The rain drops born per second at a rain intensity of 1.</summary>
    public const float FullRainRate = 2500f;

    /// <summary>How high above the player the drops are born, in metres.</summary>
    public const float RainHeight = 12f;

    private SceneObject? _rainObject;

    /// <summary>The camera whose sky this weather paints; set by the weather start-up glue.</summary>
    public Camera? PlayerCamera { get; set; }

    /// <summary>The transform the rain follows; set by the weather start-up glue.</summary>
    public Transform? PlayerTransform { get; set; }

    /// <summary>The sun this weather dims and tints; none is touched while null.</summary>
    public Light? Sun { get; set; }

    /// <summary>The weather shown; a change shows from the next frame.</summary>
    public WeatherProfile Profile { get; set; } = WeatherProfile.Sunny;

    /// <summary>The width and depth in metres of the box round the player where drops are born.</summary>
    public float RainArea { get; set; } = 40f;

    /// <summary>The rain emitter, made when the weather wakes.</summary>
    public ParticleSystem Rain { get; private set; } = null!;

    protected internal override void OnWake()
    {
        _rainObject = new SceneObject("Rain", Transform);
        Rain = _rainObject.AddComponent<ParticleSystem>(p =>
        {
            p.MaxParticles = 4000;
            p.EmitterSize = new Vector3(RainArea, 2f, RainArea);
            p.StartVelocity = new Vector3(0.6f, -16f, 0f);
            p.VelocityJitter = new Vector3(0.3f, 2f, 0.3f);
            p.Lifetime = 1.1f;
            p.Color = new Color(0.75f, 0.8f, 0.9f, 0.55f);
            p.StreakSeconds = 0.04f;
        });
        Apply();
    }

    protected internal override void OnLateFrame() => Apply();

    private void Apply()
    {
        var profile = Profile;
        RenderSettings.AmbientSkyColor = profile.AmbientSkyColor;
        RenderSettings.AmbientGroundColor = profile.AmbientGroundColor;
        if (PlayerCamera.Exists()) PlayerCamera.ClearColor = profile.SkyColor;
        if (Sun.Exists())
        {
            Sun.Color = profile.SunColor;
            Sun.Intensity = profile.SunIntensity;
        }
        Rain.EmissionRate = FullRainRate * GameMath.Clamp01(profile.RainIntensity);
        Rain.Emitting = profile.RainIntensity > 0f;
        Rain.EmitterSize = new Vector3(RainArea, 2f, RainArea);
        if (PlayerTransform.Exists()) Rain.Transform.Position = PlayerTransform.Position + new Vector3(0f, RainHeight, 0f);
    }
}

using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Rendering;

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
    private WeatherProfile _profile = WeatherProfile.Sunny;
    private WeatherProfile? _blendFrom;
    private float _blendSeconds;
    private float _blendElapsed;

    /// <summary>The camera whose sky this weather paints; set by the weather start-up glue.</summary>
    public Camera? PlayerCamera { get; set; }

    /// <summary>The transform the rain follows; set by the weather start-up glue.</summary>
    public Transform? PlayerTransform { get; set; }

    /// <summary>The sun this weather dims and tints; none is touched while null.</summary>
    public Light? Sun { get; set; }

    /// <summary>The weather shown, or being blended towards; setting it shows it from the next frame, without a blend.</summary>
    public WeatherProfile Profile
    {
        get => _profile;
        set
        {
            _profile = value ?? throw new ArgumentNullException(nameof(value));
            _blendFrom = null;
            Current = value;
        }
    }

    /// <summary>The weather as shown this frame: <see cref="Profile"/>, or part of the way to it during a blend.</summary>
    public WeatherProfile Current { get; private set; } = WeatherProfile.Sunny;

    /// <summary>Changes the weather to <paramref name="target"/> gradually over <paramref name="seconds"/> of game time.</summary>
    public void BlendTo(WeatherProfile target, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (seconds <= 0f)
        {
            Profile = target;
            return;
        }
        _blendFrom = Current;
        _profile = target;
        _blendSeconds = seconds;
        _blendElapsed = 0f;
    }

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
            p.StartSpeed = 0f;
            p.GravityModifier = 0f;
            p.StartVelocity = new Vector3(0.6f, -16f, 0f);
            p.VelocityJitter = new Vector3(0.3f, 2f, 0.3f);
            p.StartLifetime = 1.1f;
            p.StartColor = new Color(0.75f, 0.8f, 0.9f, 0.6f);
            p.StreakSeconds = 0.04f;
        });
        Apply();
    }

    protected internal override void OnLateFrame()
    {
        if (_blendFrom is { } from)
        {
            _blendElapsed += Time.DeltaTime;
            var t = GameMath.Clamp01(_blendElapsed / _blendSeconds);
            Current = WeatherProfile.Lerp(from, _profile, t);
            if (t >= 1f) _blendFrom = null;
        }
        Apply();
    }

    private void Apply()
    {
        var profile = Current;
        RenderSettings.AmbientSkyColor = profile.AmbientSkyColor;
        RenderSettings.AmbientGroundColor = profile.AmbientGroundColor;
        if (PlayerCamera.Exists()) PlayerCamera.ClearColor = profile.SkyColor;
        if (Sun.Exists())
        {
            Sun.Color = profile.SunColor;
            Sun.Intensity = profile.SunIntensity;
        }
        Rain.EmissionRate = FullRainRate * GameMath.Clamp01(profile.RainIntensity);
        if (profile.RainIntensity <= 0f) Rain.Stop();
        else if (!Rain.IsPlaying) Rain.Play();
        Rain.EmitterSize = new Vector3(RainArea, 2f, RainArea);
        if (PlayerTransform.Exists()) Rain.Transform.Position = PlayerTransform.Position + new Vector3(0f, RainHeight, 0f);
    }
}

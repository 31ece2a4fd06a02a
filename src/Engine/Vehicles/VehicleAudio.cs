using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Audio.Synthesis;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// The sound of a vehicle: an engine loop whose pitch follows the revs and whose loudness follows the throttle, and a
/// tyre loop whose loudness follows how hard the tyres slip. Both play from child objects, placed in the world. Without
/// clips of its own it uses generated ones.
/// </summary>
public sealed class VehicleAudio : Behaviour
{
    private static AudioClip? s_defaultEngine;
    private static AudioClip? s_defaultTyres;
    private AudioSource? _engine;
    private AudioSource? _tyres;

    /// <summary>A seamless engine loop recorded at idle; null uses the generated one.</summary>
    public AudioClip? EngineClip { get; set; }

    /// <summary>A seamless tyre-squeal loop; null uses the generated one.</summary>
    public AudioClip? TyreClip { get; set; }

    /// <summary>The mixer group both loops feed, or null.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>The engine loop's pitch at idle and at the rev limiter.</summary>
    public float IdlePitch { get; set; } = 0.7f;

    public float MaxPitch { get; set; } = 2.2f;

    /// <summary>The engine's loudness with the throttle closed and wide open.</summary>
    public float IdleVolume { get; set; } = 0.35f;

    public float FullThrottleVolume { get; set; } = 0.9f;

    /// <summary>The tyre loop's loudness at full slip.</summary>
    public float TyreVolume { get; set; } = 0.8f;

    /// <summary>The vehicle heard, found in the parents.</summary>
    public VehicleController? Vehicle { get; private set; }

    public AudioSource? EngineSource => _engine;

    public AudioSource? TyreSource => _tyres;

    protected internal override void OnWake()
    {
        Vehicle = GetComponentInParent<VehicleController>();
        _engine = Loop("Engine sound", EngineClip ?? DefaultEngine());
        _tyres = Loop("Tyre sound", TyreClip ?? DefaultTyres());
    }

    protected internal override void OnDisable()
    {
        if (_engine.Exists()) _engine!.Stop();
        if (_tyres.Exists()) _tyres!.Stop();
    }

    protected internal override void OnLateFrame()
    {
        if (Vehicle is not { } vehicle || !vehicle.Exists() || !_engine.Exists() || !_tyres.Exists()) return;
        var engine = vehicle.Engine;
        var running = engine.IsRunning && vehicle.IsActiveAndEnabled;
        var revs = GameMath.InverseLerp(engine.IdleRPM, engine.RevLimiterRPM, engine.OutputRPM);
        _engine!.Pitch = GameMath.Lerp(IdlePitch, MaxPitch, revs);
        _engine.Volume = GameMath.Lerp(IdleVolume, FullThrottleVolume, vehicle.EffectiveThrottle);
        SetPlaying(_engine, running);

        var slip = vehicle.IsActiveAndEnabled ? vehicle.TyreSlip : 0f;
        _tyres!.Volume = slip * TyreVolume;
        _tyres.Pitch = GameMath.Lerp(0.9f, 1.15f, slip);
        SetPlaying(_tyres, slip > 0.05f);
    }

    private static void SetPlaying(AudioSource source, bool playing)
    {
        if (playing && !source.IsPlaying) source.Play();
        else if (!playing && source.IsPlaying) source.Stop();
    }

    private AudioSource Loop(string name, AudioClip clip)
    {
        var holder = new SceneObject(name, Transform);
        return holder.AddComponent<AudioSource>(source =>
        {
            source.Clip = clip;
            source.Loop = true;
            source.SpatialBlend = 1f;
            source.MinDistance = 3f;
            source.MaxDistance = 150f;
            source.OutputGroup = OutputGroup;
        });
    }

    // Whole cycles of every tone in one second, so the loops join without a click.
    private static AudioClip DefaultEngine() => s_defaultEngine ??= new SoundBuilder(1f)
        .Tone(0f, 1f, 40f, Waveform.Sawtooth, 0.5f, Flat)
        .Tone(0f, 1f, 80f, Waveform.Square, 0.2f, Flat)
        .Noise(0f, 1f, 0.08f, Flat, brightness: 0.15f)
        .Build("Generated engine loop", 0.7f);

    private static AudioClip DefaultTyres() => s_defaultTyres ??= new SoundBuilder(1f, noiseSeed: 7)
        .Noise(0f, 1f, 0.6f, Flat, brightness: 0.7f)
        .Tone(0f, 1f, 900f, Waveform.Triangle, 0.1f, Flat)
        .Build("Generated tyre loop", 0.6f);

    private static Envelope Flat => new(0f, 0f, 1f, 0f);
}

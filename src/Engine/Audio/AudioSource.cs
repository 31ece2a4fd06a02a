using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (play, pause, resume, stop, play position, delayed play) and any number of
/// overlapping one-shots, routed through a mixer group. Time runs on the unscaled clock whether or not a sound device is
/// open, so the play position is the same on the server, in tests and in the window. Disabling or destroying the source
/// stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> _oneShots = new();
    private AudioClip? _clip;
    private AudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;

    /// <summary>The main clip; changing it stops the main clip that is sounding.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            StopMainVoice();
            _clip = value;
        }
    }

    /// <summary>The mixer group the source feeds; null plays straight to the output.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Whether the main clip starts again from its start when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the source starts its main clip when it wakes.</summary>
    public bool PlayOnWake { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Loudness, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, -3..3; negative plays backwards, 0 holds the position.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, -3f, 3f);
    }

    /// <summary>0 plays flat at full loudness; 1 places the sound at the object, heard from the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a spatial sound is at full loudness.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Beyond this distance a spatial sound is silent.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Whether the main clip or a one-shot is sounding (not paused, not waiting for a delayed start).</summary>
    public bool IsPlaying => _voice is { IsPaused: false } || _oneShots.Exists(v => !v.IsPaused);

    /// <summary>Whether the main clip is paused and can be resumed where it stopped.</summary>
    public bool IsPaused => _voice is { IsPaused: true };

    /// <summary>Whether a delayed play is waiting for its time.</summary>
    public bool IsWaitingToPlay => DelayedStartAt is not null;

    /// <summary>Seconds into the main clip; 0 when stopped. Setting it moves a playing or paused main clip there.</summary>
    public float PlayPosition
    {
        get => _voice is null ? 0f : (float)(_voice.Position / _voice.Clip.Frequency);
        set
        {
            if (_voice is null) return;
            var length = _voice.Clip.FrameCount;
            _voice.Position = Math.Clamp(value * (double)_voice.Clip.Frequency, 0.0, Math.Max(0, length - 1));
        }
    }

    internal double? DelayedStartAt { get; private set; }

    /// <summary>Starts the main clip from its start (from its end when the pitch is negative).</summary>
    public void Play()
    {
        CancelDelayedPlay();
        StopMainVoice();
        if (!CanSound("play")) return;
        if (_clip is null)
        {
            Log.Warning("The audio source has no clip to play.", this);
            return;
        }
        _voice = new AudioVoice(this, _clip, 1f, isOneShot: false);
        AudioPlayback.Voices.Add(_voice);
    }

    /// <summary>Starts the main clip after <paramref name="delaySeconds"/> of unscaled time; play and stop cancel the wait.</summary>
    public void PlayDelayed(float delaySeconds)
    {
        if (!CanSound("play")) return;
        StopMainVoice();
        CancelDelayedPlay();
        DelayedStartAt = Time.UnscaledSinceStart + Math.Max(0f, delaySeconds);
        AudioPlayback.DelayedSources.Add(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else the source plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanSound("play a one-shot")) return;
        var voice = new AudioVoice(this, clip, Math.Max(0f, volumeScale), isOneShot: true);
        _oneShots.Add(voice);
        AudioPlayback.Voices.Add(voice);
    }

    /// <summary>Stops the main clip, every one-shot and a waiting delayed play; the play position goes back to 0.</summary>
    public void Stop()
    {
        CancelDelayedPlay();
        StopMainVoice();
        foreach (var voice in _oneShots) AudioPlayback.Voices.Remove(voice);
        _oneShots.Clear();
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Continues a paused source from where it was held.</summary>
    public void Resume() => SetPaused(false);

    protected internal override void OnWake()
    {
        if (PlayOnWake && _clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroyed() => Stop();

    /// <summary>Called by the mixer when a voice of this source reached its end.</summary>
    internal void VoiceFinished(AudioVoice voice)
    {
        if (voice == _voice) _voice = null;
        else _oneShots.Remove(voice);
    }

    /// <summary>Called by the mixer when the delayed start is due.</summary>
    internal void StartDelayed()
    {
        DelayedStartAt = null;
        Play();
    }

    private void SetPaused(bool paused)
    {
        if (_voice is not null) _voice.IsPaused = paused;
        foreach (var voice in _oneShots) voice.IsPaused = paused;
    }

    private void StopMainVoice()
    {
        if (_voice is null) return;
        AudioPlayback.Voices.Remove(_voice);
        _voice = null;
    }

    private void CancelDelayedPlay()
    {
        if (DelayedStartAt is null) return;
        DelayedStartAt = null;
        AudioPlayback.DelayedSources.Remove(this);
    }

    private bool CanSound(string action)
    {
        if (!IsDestroyed && Enabled && SceneObject.ActiveInHierarchy) return true;
        Log.Warning($"The audio source cannot {action} while it is disabled, inactive or destroyed.", this);
        return false;
    }
}

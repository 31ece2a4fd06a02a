using System.Numerics;
using Raylib_cs;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Audio;

/// <summary>
/// The frame's audio pass, first in every frame: starts due delayed plays, moves every voice on by the frame's unscaled
/// time and hands the mix to the output. Opens the sound device once a window is up; headless hosts stay silent.
/// </summary>
internal sealed class AudioPlayback : EngineSystem
{
    private IAudioOutput _output = new SilentAudioOutput();
    private bool _deviceTried;
    private double _frameCarry;
    private float[] _mix = new float[2048];

    /// <summary>Every voice that is sounding or paused.</summary>
    public static List<AudioVoice> Voices { get; } = new();

    /// <summary>Sources waiting for a delayed play.</summary>
    public static List<AudioSource> DelayedSources { get; } = new();

    public bool IsAudible => _output.IsAudible;

    [RunStateReset]
    public static void Reset()
    {
        Voices.Clear();
        DelayedSources.Clear();
    }

    public override void PollInput()
    {
        if (!_deviceTried) TryOpenDevice();
        _frameCarry += Time.UnscaledDeltaTime * (double)AudioDevice.OutputSampleRate;
        var frames = (int)_frameCarry;
        _frameCarry -= frames;
        Render(frames);
        if (_output is RaylibAudioOutput { KeepsTime: false })
        {
            // Closing the device also stops its thread, which would otherwise spin.
            _output.Dispose();
            _output = new SilentAudioOutput();
        }
        StartDueDelayedPlays();
    }

    public override void Shutdown()
    {
        _output.Dispose();
        _output = new SilentAudioOutput();
        Reset();
    }

    private void Render(int frames)
    {
        var audible = _output.IsAudible;
        var mix = Span<float>.Empty;
        if (audible)
        {
            if (_mix.Length < frames * 2) _mix = new float[frames * 2];
            mix = _mix.AsSpan(0, frames * 2);
            mix.Clear();
        }
        var listener = AudioListener.Current;
        for (var i = Voices.Count - 1; i >= 0; i--)
        {
            var voice = Voices[i];
            var source = voice.Source;
            if (!source.Exists())
            {
                Voices.RemoveAt(i);
                continue;
            }
            var (left, right) = audible ? Gains(voice, listener) : (0f, 0f);
            voice.Advance(frames, AudioDevice.OutputSampleRate, mix, left, right);
            if (!voice.IsFinished) continue;
            Voices.RemoveAt(i);
            source.VoiceFinished(voice);
        }
        if (!audible) return;
        foreach (ref var sample in mix) sample = Math.Clamp(sample, -1f, 1f);
        _output.Submit(mix);
    }

    private static void StartDueDelayedPlays()
    {
        var now = Time.UnscaledSinceStart;
        for (var i = DelayedSources.Count - 1; i >= 0; i--)
        {
            var source = DelayedSources[i];
            if (source.Exists() && source.DelayedStartAt > now) continue;
            DelayedSources.RemoveAt(i);
            if (source.Exists() && source.DelayedStartAt is not null) source.StartDelayed();
        }
    }

    /// <summary>The left and right gains of a voice: its volume, the mixer groups, and for spatial sources distance and side.</summary>
    internal static (float Left, float Right) Gains(AudioVoice voice, AudioListener? listener)
    {
        var source = voice.Source;
        if (source.Mute) return (0f, 0f);
        var gain = source.Volume * voice.VolumeScale * (source.OutputGroup?.EffectiveGain ?? 1f);
        var pan = 0f;
        var blend = source.SpatialBlend;
        if (blend > 0f && listener is not null)
        {
            var offset = source.Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            var attenuation = distance >= source.MaxDistance ? 0f : Math.Min(1f, source.MinDistance / MathF.Max(distance, 1e-4f));
            var side = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Transform.Right) : 0f;
            gain *= GameMath.Lerp(1f, attenuation, blend);
            pan = side * blend;
        }
        return (gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan));
    }

    private void TryOpenDevice()
    {
        // Headless hosts never touch the device; a window run opens it once its window is up.
        if (EngineHost.Current is null or HeadlessHost or TestHost)
        {
            _deviceTried = true;
            return;
        }
        try
        {
            if (!Raylib.IsWindowReady()) return;
            _deviceTried = true;
            if (RaylibAudioOutput.TryOpen(AudioDevice.OutputSampleRate) is { } device) _output = device;
        }
        catch (DllNotFoundException exception)
        {
            _deviceTried = true;
            Log.Warning($"The sound library could not be loaded ({exception.Message}); the game runs silent.");
        }
    }
}

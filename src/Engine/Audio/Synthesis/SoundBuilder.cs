using System.Globalization;

namespace Roadhaven.Engine.Audio.Synthesis;

/// <summary>
/// Synthesises a mono clip: tones with slides, filtered noise, simple drums and step sequences written as text, all
/// added into one buffer of fixed length. The same calls always give the same samples (the noise is seeded).
/// </summary>
public sealed class SoundBuilder
{
    private readonly float[] _samples;
    private readonly Random _noise;

    /// <summary>A silent buffer of <paramref name="seconds"/> at <paramref name="sampleRate"/> frames per second.</summary>
    public SoundBuilder(float seconds, int sampleRate = AudioDevice.OutputSampleRate, int noiseSeed = 1)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A sound lasts longer than zero seconds.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
        _noise = new Random(noiseSeed);
    }

    /// <summary>Frames per second of the clip being built.</summary>
    public int SampleRate { get; }

    /// <summary>Length of the buffer in seconds.</summary>
    public float Seconds => (float)_samples.Length / SampleRate;

    /// <summary>
    /// Adds a tone from <paramref name="start"/> held for <paramref name="held"/> seconds (its release sounds after),
    /// sliding from <paramref name="frequency"/> to <paramref name="endFrequency"/> (the same when null).
    /// </summary>
    public SoundBuilder Tone(float start, float held, float frequency, Waveform waveform, float volume, Envelope envelope, float? endFrequency = null)
    {
        var to = endFrequency ?? frequency;
        var length = envelope.Length(held);
        var phase = 0.0;
        ForEachSample(start, length, (index, time) =>
        {
            var progress = length <= 0f ? 0f : time / length;
            var hz = frequency + (to - frequency) * progress;
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            _samples[index] += Shape(waveform, (float)phase) * volume * envelope.LevelAt(time, held);
        });
        return this;
    }

    /// <summary>Adds noise; <paramref name="brightness"/> 0..1 runs from dull rumble to full hiss.</summary>
    public SoundBuilder Noise(float start, float held, float volume, Envelope envelope, float brightness = 1f)
    {
        var smoothing = Math.Clamp(brightness, 0.01f, 1f);
        var previous = 0f;
        ForEachSample(start, envelope.Length(held), (index, time) =>
        {
            var white = (float)(_noise.NextDouble() * 2.0 - 1.0);
            previous += (white - previous) * smoothing;
            _samples[index] += previous * volume * envelope.LevelAt(time, held);
        });
        return this;
    }

    /// <summary>Adds a bass drum: a sine that drops quickly in pitch.</summary>
    public SoundBuilder Kick(float start, float volume = 1f) =>
        Tone(start, 0.24f, 150f, Waveform.Sine, volume, new Envelope(0.002f, 0.24f, 0f, 0.01f), 45f);

    /// <summary>Adds a snare drum: a short tone under a burst of bright noise.</summary>
    public SoundBuilder Snare(float start, float volume = 1f) =>
        Tone(start, 0.09f, 190f, Waveform.Triangle, volume * 0.5f, new Envelope(0.001f, 0.09f, 0f, 0.01f), 160f)
            .Noise(start, 0.16f, volume * 0.7f, new Envelope(0.001f, 0.16f, 0f, 0.01f), 0.8f);

    /// <summary>Adds a closed hi-hat: a very short tick of hiss.</summary>
    public SoundBuilder HiHat(float start, float volume = 1f)
    {
        // White noise minus its smoothed self leaves only the high end.
        var previous = 0f;
        var envelope = new Envelope(0.001f, 0.045f, 0f, 0.005f);
        ForEachSample(start, envelope.Length(0.045f), (index, time) =>
        {
            var white = (float)(_noise.NextDouble() * 2.0 - 1.0);
            previous += (white - previous) * 0.3f;
            _samples[index] += (white - previous) * volume * 0.5f * envelope.LevelAt(time, 0.045f);
        });
        return this;
    }

    /// <summary>
    /// Adds a line of notes, one step of <paramref name="stepSeconds"/> per space-separated token: a note name ("E4"),
    /// a note with a length in steps ("E4:3"), or "-" for a rest. Returns the time after the last step.
    /// </summary>
    public float Sequence(float start, float stepSeconds, string pattern, Waveform waveform, float volume, Envelope envelope)
    {
        var time = start;
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var steps = 1;
            var note = token;
            var colon = token.IndexOf(':');
            if (colon >= 0)
            {
                note = token[..colon];
                steps = int.Parse(token.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture);
            }
            var held = steps * stepSeconds;
            if (note != "-") Tone(time, held - MathF.Min(envelope.Release, held * 0.5f), Notes.Frequency(note), waveform, volume, envelope);
            time += held;
        }
        return time;
    }

    /// <summary>
    /// Adds a drum line, one step of <paramref name="stepSeconds"/> per character: k kick, s snare, h hi-hat,
    /// x kick with hi-hat, anything else a rest. Returns the time after the last step.
    /// </summary>
    public float Drums(float start, float stepSeconds, string pattern, float volume = 1f)
    {
        var time = start;
        foreach (var hit in pattern)
        {
            if (hit is 'k' or 'x') Kick(time, volume);
            if (hit is 's') Snare(time, volume);
            if (hit is 'h' or 'x') HiHat(time, volume);
            time += stepSeconds;
        }
        return time;
    }

    /// <summary>The clip of the buffer, scaled down to <paramref name="peak"/> if anything is louder.</summary>
    public AudioClip Build(string name, float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var sample in _samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        var samples = (float[])_samples.Clone();
        if (loudest > peak)
        {
            var scale = peak / loudest;
            for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
        }
        return new AudioClip(name, samples, 1, SampleRate);
    }

    private void ForEachSample(float start, float length, Action<int, float> write)
    {
        var first = Math.Max(0, (int)(start * SampleRate));
        var last = Math.Min(_samples.Length, (int)MathF.Ceiling((start + length) * SampleRate));
        for (var i = first; i < last; i++) write(i, (float)i / SampleRate - start);
    }

    private static float Shape(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 0.6f : -0.6f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Sawtooth => (2f * phase - 1f) * 0.7f,
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, "Unknown waveform."),
    };
}

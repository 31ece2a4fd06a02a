/*
 * Synthesises the pistol's sounds in code instead of loading audio files. Each clip sits in a Lazy
 * field and is built when its property is first read; later reads return that same clip.
 */
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Audio.Synthesis;

namespace Roadhaven.Content.Combat;

/// <summary>The pistol's synthesised shot, reload and empty click, made once per process.</summary>
internal static class GunSounds
{
    /// <summary>
    /// The noise seed is a fixed number for each sound, so the noise does not depend on a random
    /// start.
    /// </summary>
    private static readonly Lazy<AudioClip> s_shot = new(() => new SoundBuilder(0.35f, noiseSeed: 11)
        .Noise(0f, 0.06f, 0.9f, new Envelope(0.0005f, 0.05f, 0.1f, 0.2f), 1f)
        .Tone(0f, 0.08f, 160f, Waveform.Sine, 0.8f, new Envelope(0.0005f, 0.08f, 0f, 0.1f), 50f)
        .Build("Pistol Shot"));

    /// <summary>
    /// Two clicks, at 0.05 and 0.6 seconds, each layering noise with a square tone; both fit in the
    /// 0.9 second clip.
    /// </summary>
    private static readonly Lazy<AudioClip> s_reload = new(() => new SoundBuilder(0.9f, noiseSeed: 12)
        .Noise(0.05f, 0.03f, 0.6f, new Envelope(0.001f, 0.02f, 0f, 0.03f), 0.7f)
        .Tone(0.05f, 0.03f, 900f, Waveform.Square, 0.2f, new Envelope(0.001f, 0.02f, 0f, 0.02f), 600f)
        .Noise(0.6f, 0.04f, 0.7f, new Envelope(0.001f, 0.03f, 0f, 0.04f), 0.8f)
        .Tone(0.6f, 0.04f, 1200f, Waveform.Square, 0.25f, new Envelope(0.001f, 0.03f, 0f, 0.03f), 700f)
        .Build("Pistol Reload"));

    private static readonly Lazy<AudioClip> s_empty = new(() => new SoundBuilder(0.12f, noiseSeed: 13)
        .Tone(0f, 0.02f, 1800f, Waveform.Square, 0.3f, new Envelope(0.0005f, 0.015f, 0f, 0.02f), 1400f)
        .Build("Pistol Empty"));

    public static AudioClip Shot => s_shot.Value;

    public static AudioClip Reload => s_reload.Value;

    public static AudioClip Empty => s_empty.Value;
}

/*
 * Synthesises the footstep and landing clips from noise and sine tones on first use and keeps them
 * in lazy fields, so every later reader shares the same arrays. Callers take a row of variants per
 * ground from BySurface, or the single thud from Landing.
 */
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Audio.Synthesis;

namespace Roadhaven.Content.Character;

/// <summary>Synthesised footsteps for each kind of ground, and the landing thud, made once per process.</summary>
internal static class FootstepSounds
{
    /// <summary>
    /// The rows run road, grass, dirt, and this order must match the FootstepSurface indexes, or a
    /// ground would get another's sound.
    /// </summary>
    private static readonly Lazy<AudioClip[][]> s_bySurface = new(() =>
    [
        Variants("Footstep Road", seed => new SoundBuilder(0.12f, noiseSeed: seed)
            .Noise(0f, 0.015f, 0.55f, new Envelope(0.0005f, 0.015f, 0f, 0.02f), 0.9f)
            .Tone(0f, 0.03f, 140f, Waveform.Sine, 0.5f, new Envelope(0.001f, 0.03f, 0f, 0.03f), 90f)),
        Variants("Footstep Grass", seed => new SoundBuilder(0.2f, noiseSeed: seed)
            .Noise(0f, 0.07f, 0.35f, new Envelope(0.01f, 0.06f, 0.3f, 0.08f), 0.45f)
            .Noise(0.03f, 0.05f, 0.2f, new Envelope(0.005f, 0.04f, 0f, 0.05f), 0.7f)),
        Variants("Footstep Dirt", seed => new SoundBuilder(0.16f, noiseSeed: seed)
            .Noise(0f, 0.04f, 0.5f, new Envelope(0.002f, 0.04f, 0.2f, 0.05f), 0.3f)
            .Tone(0f, 0.04f, 95f, Waveform.Sine, 0.45f, new Envelope(0.001f, 0.04f, 0f, 0.04f), 70f)),
    ]);

    private static readonly Lazy<AudioClip> s_landing = new(() =>
        new SoundBuilder(0.3f, noiseSeed: 7)
            .Tone(0f, 0.08f, 110f, Waveform.Sine, 0.9f, new Envelope(0.001f, 0.08f, 0f, 0.12f), 55f)
            .Noise(0f, 0.05f, 0.5f, new Envelope(0.001f, 0.05f, 0f, 0.08f), 0.4f)
            .Build("Landing"));

    /// <summary>Four variants of a footstep per kind of ground, indexed as <see cref="Roadhaven.Game.Glue.Vehicles.FootstepSurface"/> says.</summary>
    public static AudioClip[][] BySurface => s_bySurface.Value;

    public static AudioClip Landing => s_landing.Value;

    /// <summary>
    /// Seeds 1 to 4 vary the noise, number the clip names and raise Build's second argument from
    /// 0.63 (seed 1) to 0.87 (seed 4).
    /// </summary>
    private static AudioClip[] Variants(string name, Func<int, SoundBuilder> make) =>
        Enumerable.Range(1, 4).Select(seed => make(seed).Build($"{name} {seed}", 0.55f + 0.08f * seed)).ToArray();
}

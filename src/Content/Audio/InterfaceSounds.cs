/*
 * Synthesises six short clips from tones and noise. Each is held in a Lazy whose factory runs at
 * the first read of its property; later reads return the same AudioClip, so AudioContent.Register
 * can run again and wrap the same clips in new assets. A clip shared this way must not be altered
 * by one user, as the others would hear it.
 */
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Audio.Synthesis;

namespace Roadhaven.Content;

/// <summary>The short synthesised sounds of the interface and of coins, made once per process.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Noise and tone both start at 0, so they sound as one tap: 8 ms of noise over the front of a
    /// 25 ms tone.
    /// </summary>
    private static readonly Lazy<AudioClip> s_click = new(() =>
        new SoundBuilder(0.06f)
            .Tone(0f, 0.025f, 1500f, Waveform.Sine, 0.7f, new Envelope(0.001f, 0.025f, 0f, 0.01f), 1100f)
            .Noise(0f, 0.008f, 0.15f, new Envelope(0.0005f, 0.008f, 0f, 0.002f))
            .Build("UIClick"));

    /// <summary>
    /// Falls from A5 to E5. The second note ends at 0.055 + 0.05 = 0.105 s, which leaves 0.035 s of
    /// the clip for its fade.
    /// </summary>
    private static readonly Lazy<AudioClip> s_back = new(() =>
        new SoundBuilder(0.14f)
            .Tone(0f, 0.05f, Notes.Frequency("A5"), Waveform.Triangle, 0.6f, new Envelope(0.002f, 0.05f, 0.4f, 0.01f))
            .Tone(0.055f, 0.05f, Notes.Frequency("E5"), Waveform.Triangle, 0.6f, new Envelope(0.002f, 0.05f, 0f, 0.03f))
            .Build("UIBack"));

    /// <summary>
    /// Rises from E6 to B6, the opposite direction to the back sound.
    /// </summary>
    private static readonly Lazy<AudioClip> s_confirm = new(() =>
        new SoundBuilder(0.22f)
            .Tone(0f, 0.06f, Notes.Frequency("E6"), Waveform.Square, 0.35f, new Envelope(0.002f, 0.06f, 0.5f, 0.01f))
            .Tone(0.07f, 0.08f, Notes.Frequency("B6"), Waveform.Square, 0.35f, new Envelope(0.002f, 0.08f, 0.3f, 0.06f))
            .Build("UIConfirm"));

    private static readonly Lazy<AudioClip> s_coinUp = new(() =>
        new SoundBuilder(0.42f)
            .Tone(0f, 0.07f, Notes.Frequency("B5"), Waveform.Square, 0.4f, new Envelope(0.001f, 0.02f, 0.9f, 0.005f))
            .Tone(0.075f, 0.12f, Notes.Frequency("E6"), Waveform.Square, 0.4f, new Envelope(0.001f, 0.05f, 0.7f, 0.2f))
            .Build("CoinIncrement"));

    /// <summary>
    /// Steps down from E5 to A4 where the increment steps up, after a 20 ms noise burst that ends
    /// as the first note starts.
    /// </summary>
    private static readonly Lazy<AudioClip> s_coinDown = new(() =>
        new SoundBuilder(0.4f)
            .Noise(0f, 0.02f, 0.35f, new Envelope(0.0005f, 0.02f, 0f, 0.01f), 0.6f)
            .Tone(0.02f, 0.08f, Notes.Frequency("E5"), Waveform.Triangle, 0.6f, new Envelope(0.002f, 0.08f, 0.6f, 0.02f))
            .Tone(0.11f, 0.12f, Notes.Frequency("A4"), Waveform.Triangle, 0.6f, new Envelope(0.002f, 0.1f, 0.5f, 0.15f))
            .Build("CoinDecrement"));

    private static readonly Lazy<AudioClip> s_refused = new(() =>
        new SoundBuilder(0.3f)
            .Tone(0f, 0.1f, Notes.Frequency("E4"), Waveform.Square, 0.35f, new Envelope(0.002f, 0.1f, 0.6f, 0.02f))
            .Tone(0.12f, 0.14f, Notes.Frequency("C4"), Waveform.Square, 0.35f, new Envelope(0.002f, 0.12f, 0.5f, 0.05f))
            .Build("Refused"));

    public static AudioClip Click => s_click.Value;

    public static AudioClip Back => s_back.Value;

    public static AudioClip Confirm => s_confirm.Value;

    public static AudioClip CoinIncrement => s_coinUp.Value;

    public static AudioClip CoinDecrement => s_coinDown.Value;

    public static AudioClip Refused => s_refused.Value;
}

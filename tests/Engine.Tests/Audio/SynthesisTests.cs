/*
 * Checks the code that makes sounds from text and numbers: note names to frequencies, the level of
 * an envelope over time, and a SoundBuilder that places notes and drums and renders a clip.
 */
using Roadhaven.Engine.Audio.Synthesis;

namespace Roadhaven.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// A4 is 440 Hz and each semitone is a factor of 2^(1/12), so C4, nine below, is 261.626 Hz.
    /// Small letters are accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#3", 184.997f)]
    [InlineData("Bb2", 116.541f)]
    [InlineData("a5", 880f)]
    public void Note_names_give_equal_tempered_frequencies(string name, float hz) => Assert.Equal(hz, Notes.Frequency(name), 2);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void A_bad_note_name_is_refused(string name) => Assert.Throws<FormatException>(() => Notes.Frequency(name));

    /// <summary>
    /// The envelope rises for 0.1 s, falls for 0.2 s to 0.5 and releases for 0.2 s. At 0.2 s it is
    /// halfway down, 0.75; the note is let go at 0.5 s, so at 0.6 s half the release is left, 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(0.05f, 0.5f, 0.5f)]
    [InlineData(0.1f, 0.5f, 1f)]
    [InlineData(0.2f, 0.5f, 0.75f)]
    [InlineData(0.4f, 0.5f, 0.5f)]
    [InlineData(0.6f, 0.5f, 0.25f)]
    [InlineData(0.8f, 0.5f, 0f)]
    public void Envelope_rises_falls_holds_and_releases(float time, float held, float level) =>
        Assert.Equal(level, new Envelope(0.1f, 0.2f, 0.5f, 0.2f).LevelAt(time, held), 3);

    [Fact]
    public void A_sequence_places_notes_and_rests_by_step_and_the_clip_is_held_to_its_peak()
    {
        var builder = new SoundBuilder(2f, 8000);
        var end = builder.Sequence(0f, 0.25f, "A4 - C5:2 E5", Waveform.Square, 3f, Envelope.Organ);
        // One step each for A4, the rest and E5 and two for C5:2 make five steps of 0.25 s.
        Assert.Equal(1.25f, end, 4);
        builder.Drums(0f, 0.25f, "k.sh");
        var clip = builder.Build("line", peak: 0.8f);
        var samples = clip.Samples.ToArray();
        Assert.Equal(0.8f, samples.Max(MathF.Abs), 3);
        Assert.Equal(16000, clip.FrameCount);
        // The last quarter second after the sequence and drums is silent.
        Assert.All(samples[(int)(1.5f * 8000)..], s => Assert.Equal(0f, s));
        var again = new SoundBuilder(2f, 8000);
        again.Sequence(0f, 0.25f, "A4 - C5:2 E5", Waveform.Square, 3f, Envelope.Organ);
        again.Drums(0f, 0.25f, "k.sh");
        // A second builder must give the very same samples, so nothing in the drums may differ
        // from run to run.
        Assert.Equal(samples, again.Build("line", peak: 0.8f).Samples.ToArray());
    }
}

/*
 * Turns three songs written as text into audio clips. Each Lazy hands a Song to Compose on first
 * use, which lays melody, bass, chords and drums bar by bar into one SoundBuilder. Reading All
 * builds every track not yet made, so the first read carries the whole synthesis cost; later reads
 * return a new array holding the same clips.
 */
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Audio.Synthesis;

namespace Roadhaven.Content;

/// <summary>
/// The game's music: three synthesised loops of eight bars, each a lead melody over a bass line, soft chords and drums.
/// Written as note text, one token per sixteenth-note step ("E5:2" holds two steps, "-" rests); made once per process.
/// </summary>
internal static class MusicTracks
{
    /// <summary>
    /// Sets the number of samples to synthesise: Coastal Cruise, about 16.6 s long, needs some
    /// 365,000 at this rate.
    /// </summary>
    private const int SampleRate = 22050;
    /// <summary>
    /// Sixteen sixteenth-notes make a bar of four beats. The lengths in each melody and bass row
    /// add up to this, and each drum row has this many characters; keep it so when editing.
    /// </summary>
    private const int StepsPerBar = 16;

    /// <summary>
    /// Eight melody bars over four rows of bass, chords and beat, so the backing plays twice. The
    /// last beat row differs, which varies the drums in bars four and eight.
    /// </summary>
    private static readonly Lazy<AudioClip> s_coastalCruise = new(() => Compose(new Song(
        "Coastal Cruise",
        Tempo: 116,
        Lead: Waveform.Square,
        Bass: Waveform.Triangle,
        Melody:
        [
            "E5:2 G5:2 C6:2 G5:2 E5:2 D5:2 C5:4",
            "C5:2 E5:2 A5:4 G5:2 E5:2 C5:4",
            "A4:2 C5:2 F5:4 E5:2 C5:2 A4:4",
            "B4:2 D5:2 G5:4 F5:2 D5:2 B4:2 G4:2",
            "G5:3 E5:1 C5:2 E5:2 G5:4 C6:4",
            "A5:3 G5:1 E5:2 C5:2 E5:8",
            "F5:3 E5:1 C5:2 A4:2 C5:4 F5:4",
            "D5:2 E5:2 F5:2 D5:2 B4:2 D5:2 G5:4",
        ],
        BassLine:
        [
            "C2:2 C3:2 C2:2 C3:2 C2:2 C3:2 G2:2 E2:2",
            "A2:2 A3:2 A2:2 A3:2 A2:2 A3:2 E2:2 G2:2",
            "F2:2 F3:2 F2:2 F3:2 F2:2 F3:2 C3:2 A2:2",
            "G2:2 G3:2 G2:2 G3:2 G2:2 G3:2 D3:2 B2:2",
        ],
        Chords: [["C4", "E4", "G4"], ["A3", "C4", "E4"], ["F3", "A3", "C4"], ["G3", "B3", "D4"]],
        Beat: ["x.h.s.h.x.x.s.h.", "x.h.s.h.x.x.s.h.", "x.h.s.h.x.x.s.h.", "x.h.s.h.x.s.sss."],
        OffBeat: null)));

    /// <summary>
    /// The only song with an OffBeat row. Its hits fall on steps 2, 6, 10 and 14, counted from 0,
    /// between the main hits on 0, 4, 8 and 12.
    /// </summary>
    private static readonly Lazy<AudioClip> s_nightLights = new(() => Compose(new Song(
        "Night Lights",
        Tempo: 92,
        Lead: Waveform.Triangle,
        Bass: Waveform.Sawtooth,
        Melody:
        [
            "E5:4 C5:2 D5:2 E5:4 A4:4",
            "F5:4 E5:2 C5:2 A4:8",
            "G5:4 E5:2 C5:2 D5:4 E5:4",
            "D5:6 B4:2 G4:8",
            "A5:4 G5:2 E5:2 C5:4 E5:4",
            "F5:2 G5:2 A5:4 G5:4 F5:4",
            "E5:4 G5:4 C6:4 G5:4",
            "B5:4 A5:2 G5:2 E5:8",
        ],
        BassLine:
        [
            "A2:4 A2:2 E2:2 A2:4 G2:4",
            "F2:4 F2:2 C2:2 F2:4 A2:4",
            "C2:4 C2:2 G2:2 C3:4 E2:4",
            "G2:4 G2:2 D2:2 G2:4 B2:4",
        ],
        Chords: [["A3", "C4", "E4"], ["F3", "A3", "C4"], ["C4", "E4", "G4"], ["G3", "B3", "D4"]],
        Beat: ["k...s...k.k.s...", "k...s...k.k.s...", "k...s...k.k.s...", "k...s...k.k.s.s."],
        OffBeat: "..h...h...h...h.")));

    /// <summary>
    /// Melody bars five to seven repeat bars one to three; only the eighth departs from the fourth,
    /// to end on a held D5.
    /// </summary>
    private static readonly Lazy<AudioClip> s_openRoad = new(() => Compose(new Song(
        "Open Road",
        Tempo: 138,
        Lead: Waveform.Square,
        Bass: Waveform.Sawtooth,
        Melody:
        [
            "B4:2 E5:2 G5:2 E5:2 B5:4 A5:2 G5:2",
            "E5:2 G5:2 C6:2 G5:2 E5:4 D5:2 C5:2",
            "D5:2 G5:2 B5:2 G5:2 D6:4 B5:2 A5:2",
            "F#5:4 E5:2 D5:2 A4:4 D5:4",
            "B4:2 E5:2 G5:2 E5:2 B5:4 A5:2 G5:2",
            "E5:2 G5:2 C6:2 G5:2 E5:4 D5:2 C5:2",
            "D5:2 G5:2 B5:2 G5:2 D6:4 B5:2 A5:2",
            "F#5:2 G5:2 A5:2 F#5:2 D5:8",
        ],
        BassLine:
        [
            "E2:2 E3:2 E2:2 E3:2 E2:2 E3:2 E2:2 D3:2",
            "C2:2 C3:2 C2:2 C3:2 C2:2 C3:2 C2:2 B2:2",
            "G2:2 G3:2 G2:2 G3:2 G2:2 G3:2 G2:2 F#2:2",
            "D2:2 D3:2 D2:2 D3:2 D2:2 D3:2 A2:2 C3:2",
        ],
        Chords: [["E4", "G4", "B4"], ["C4", "E4", "G4"], ["G3", "B3", "D4"], ["D4", "F#4", "A4"]],
        Beat: ["x.h.s.hxx.h.s.h.", "x.h.s.hxx.h.s.h.", "x.h.s.hxx.h.s.h.", "x.h.s.hxx.s.ssss"],
        OffBeat: null)));

    /// <summary>The three tracks.</summary>
    public static AudioClip[] All => [s_coastalCruise.Value, s_nightLights.Value, s_openRoad.Value];

    /// <summary>
    /// Melody sets the length of the song, one row per bar. BassLine, Chords and Beat may be
    /// shorter and repeat, but need at least one row each, since Compose takes the bar index modulo
    /// their length and zero would throw.
    /// </summary>
    private sealed record Song(
        string Name,
        int Tempo,
        Waveform Lead,
        Waveform Bass,
        string[] Melody,
        string[] BassLine,
        string[][] Chords,
        string[] Beat,
        string? OffBeat);

    /// <summary>
    /// Places each bar by its index, not by where the previous row ended, so a row of the wrong
    /// length cannot shift the bars after it.
    /// </summary>
    private static AudioClip Compose(Song song)
    {
        // Seconds per beat divided by four. At tempo 116 a step is about 0.129 s, a bar 2.07 s and
        // eight bars 16.6 s.
        var step = 60f / song.Tempo / 4f;
        var bar = step * StepsPerBar;
        var builder = new SoundBuilder(bar * song.Melody.Length, SampleRate);
        for (var i = 0; i < song.Melody.Length; i++)
        {
            var start = i * bar;
            // The with expression copies the preset, so the bass below still gets the plain Pluck.
            builder.Sequence(start, step, song.Melody[i], song.Lead, 0.3f, Envelope.Pluck with { Sustain = 0.45f });
            // With four rows, bar index 5 takes row 1. Bass and chords stay in harmony because
            // both have the same number of rows.
            builder.Sequence(start, step, song.BassLine[i % song.BassLine.Length], song.Bass, 0.3f, Envelope.Pluck);
            // The chord's notes start together and stop 0.3 s before the bar ends, leaving room to
            // fade before the next chord. This needs a bar longer than 0.3 s; the shortest here,
            // at tempo 138, is about 1.74 s.
            foreach (var note in song.Chords[i % song.Chords.Length])
                builder.Tone(start, bar - 0.3f, Notes.Frequency(note), Waveform.Sine, 0.07f, Envelope.Pad);
            builder.Drums(start, step, song.Beat[i % song.Beat.Length], 0.45f);
            // Unlike Beat, this single row is repeated unchanged in every bar, and more quietly.
            if (song.OffBeat is not null) builder.Drums(start, step, song.OffBeat, 0.35f);
        }
        return builder.Build(song.Name);
    }
}

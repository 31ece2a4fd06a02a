using System.Globalization;

namespace Roadhaven.Engine.Audio.Synthesis;

/// <summary>Musical note names ("A4", "F#3", "Bb2") and their frequencies in equal temperament, A4 = 440 Hz.</summary>
public static class Notes
{
    /// <summary>The frequency of a MIDI note number (69 = A4).</summary>
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>The frequency of a note name: a letter A-G, an optional # or b, and an octave number.</summary>
    public static float Frequency(string name) => Frequency(MidiNumber(name));

    /// <summary>The MIDI note number of a note name; C4 is 60.</summary>
    public static int MidiNumber(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name."),
        };
        var index = 1;
        if (index < name.Length && name[index] == '#') { semitone++; index++; }
        else if (index < name.Length && name[index] == 'b') { semitone--; index++; }
        if (!int.TryParse(name.AsSpan(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' has no octave number.");
        return (octave + 1) * 12 + semitone;
    }
}

namespace Roadhaven.Engine.Audio.Synthesis;

/// <summary>
/// How a synthesised sound's loudness moves: rises over <see cref="Attack"/> seconds, falls to <see cref="Sustain"/>
/// (0..1) over <see cref="Decay"/> seconds, holds until the note ends, then fades out over <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked string: instant rise, quick fall to a low level.</summary>
    public static Envelope Pluck => new(0.005f, 0.18f, 0.25f, 0.08f);

    /// <summary>A held organ-like note.</summary>
    public static Envelope Organ => new(0.01f, 0.05f, 0.8f, 0.06f);

    /// <summary>A soft pad that swells in and out.</summary>
    public static Envelope Pad => new(0.12f, 0.2f, 0.7f, 0.3f);

    /// <summary>A hit that dies away with no hold.</summary>
    public static Envelope Hit => new(0.002f, 0.12f, 0f, 0.02f);

    /// <summary>Loudness 0..1 at <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float time, float held)
    {
        if (time < 0f) return 0f;
        if (time >= held) return Release <= 0f ? 0f : MathF.Max(0f, HeldLevel(held) * (1f - (time - held) / Release));
        return HeldLevel(time);
    }

    /// <summary>Seconds the note sounds in all, its release included.</summary>
    public float Length(float held) => held + MathF.Max(0f, Release);

    private float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        var afterAttack = time - Attack;
        if (afterAttack < Decay) return 1f - (1f - Sustain) * (afterAttack / Decay);
        return Sustain;
    }
}

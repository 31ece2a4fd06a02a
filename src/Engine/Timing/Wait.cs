namespace Roadhaven.Engine.Timing;

/// <summary>What a routine can yield besides null (next frame) and another routine.</summary>
public static class Wait
{
    /// <summary>Resumes once <paramref name="seconds"/> of scaled time have passed, on a later frame.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitInstruction(WaitKind.ScaledSeconds, seconds, null);

    /// <summary>Resumes once <paramref name="seconds"/> of real time have passed, on a later frame.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new WaitInstruction(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resumes on the first later frame on which <paramref name="condition"/> holds.</summary>
    public static WaitInstruction Until(Func<bool> condition) =>
        new WaitInstruction(WaitKind.Condition, 0f, condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resumes on the first later frame on which <paramref name="condition"/> no longer holds.</summary>
    public static WaitInstruction While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new WaitInstruction(WaitKind.Condition, 0f, () => !condition());
    }

    /// <summary>Resumes at the end of this frame, after rendering.</summary>
    public static WaitInstruction EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0f, null);
}

/// <summary>A wait a routine yields; may be kept and yielded again.</summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    internal WaitKind Kind { get; }
    internal float Seconds { get; }
    internal Func<bool>? Condition { get; }
}

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Condition,
    EndOfFrame,
    Routine,
}

namespace Roadhaven.Engine.Timing;

/// <summary>
/// Frame and simulation time. Scaled values follow <see cref="TimeScale"/>; real time comes from the host's clock
/// (a stopwatch, or the test host's manual clock). Inside a fixed step <see cref="DeltaTime"/> is the fixed delta.
/// </summary>
public static class Time
{
    private static float s_deltaTime;
    private static float s_timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (the fixed delta inside a fixed step).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : s_deltaTime;

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of one fixed simulation step; 1/50 s by default.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the game advances by; longer frames are cut to this.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds since the host started, at the start of this frame.</summary>
    public static float SinceStart { get; private set; }

    /// <summary>Unscaled seconds since the host started, at the start of this frame.</summary>
    public static float UnscaledSinceStart { get; private set; }

    /// <summary>Real seconds since the host started, read from the clock at the moment of the call.</summary>
    public static float RealSinceStartup => Clock is null ? 0f : (float)(Clock.Now - s_startReal);

    /// <summary>Scaled seconds of simulation time covered by fixed steps so far.</summary>
    public static float FixedTime { get; private set; }

    /// <summary>Frames run since the host started; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>True while the engine runs fixed-step hooks and physics.</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>Scales game time; the game itself never changes it.</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
    }

    internal static IClock? Clock { get; private set; }
    private static double s_startReal;

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        s_startReal = clock.Now;
        s_deltaTime = 0f;
        UnscaledDeltaTime = 0f;
        SinceStart = 0f;
        UnscaledSinceStart = 0f;
        FixedTime = 0f;
        FrameCount = 0;
        InFixedStep = false;
        s_timeScale = 1f;
        FixedDeltaTime = 0.02f;
        MaximumDeltaTime = 1f / 3f;
    }

    internal static void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime);
        s_deltaTime = UnscaledDeltaTime * s_timeScale;
        UnscaledSinceStart += UnscaledDeltaTime;
        SinceStart += s_deltaTime;
    }

    internal static void AdvanceFixed() => FixedTime += FixedDeltaTime;
}

using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Services.Review;

/// <summary>What the in-app review stand-in answers; tests change it. Everything returns to its default at every start.</summary>
public static class ReviewSimulation
{
    /// <summary>When set, every review-flow request fails with this text; null at every start.</summary>
    public static string? RequestError { get; set; }

    /// <summary>When set, every launched flow ends with this error; null at every start.</summary>
    public static string? LaunchError { get; set; }

    /// <summary>Seconds a request or a flow takes; 0.2 s at every start.</summary>
    public static float DelaySeconds { get; set; } = 0.2f;

    /// <summary>How many review flows were launched in this run.</summary>
    public static int FlowsLaunched { get; internal set; }

    [RunStateReset]
    internal static void Reset()
    {
        RequestError = null;
        LaunchError = null;
        DelaySeconds = 0.2f;
        FlowsLaunched = 0;
    }
}

using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Services;

/// <summary>
/// A local stand-in for the app-service SDK's start-up: the dependency check answers on a worker thread, as the SDK
/// does, with <see cref="ScriptedStatus"/> (tests change it). Callers may only store the handle and log there.
/// </summary>
public static class AppService
{
    private static readonly AppServiceApp s_defaultApp = new("[DEFAULT]");

    /// <summary>The answer the next dependency check gives; <see cref="DependencyStatus.Available"/> at every start.</summary>
    public static DependencyStatus ScriptedStatus { get; set; }

    /// <summary>How many dependency checks were asked for in this run.</summary>
    public static int CheckCount { get; private set; }

    /// <summary>The default app; only meaningful after a check answered <see cref="DependencyStatus.Available"/>.</summary>
    public static AppServiceApp DefaultInstance => s_defaultApp;

    /// <summary>Starts the dependency check and fix; the task completes on a worker thread.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        CheckCount++;
        var status = ScriptedStatus;
        Log.Info("App service: checking and fixing dependencies.");
        return Task.Run(() => status);
    }

    [RunStateReset]
    private static void Reset()
    {
        ScriptedStatus = DependencyStatus.Available;
        CheckCount = 0;
    }
}

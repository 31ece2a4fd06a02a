using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services;

namespace Orvanta.SDKIntegrations;

/// <summary>Starts the app service after the first scene: its dependency check answers off the main thread.</summary>
public static class FirebaseManager
{
    /// <summary>The app handle; null until the dependency check succeeded. Nothing else depends on it.</summary>
    public static volatile AppServiceApp? app;

    // Counts host runs, so a check that answers after its run ended stores nothing into the next one.
    private static int s_run;

    [RunStateReset]
    private static void ResetApp()
    {
        Interlocked.Increment(ref s_run);
        app = null;
    }

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Initialize()
    {
        // The continuation runs on a worker thread: it only stores the handle and logs.
        var run = Volatile.Read(ref s_run);
        AppService.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            if (Volatile.Read(ref s_run) != run) return;
            var status = task.IsCompletedSuccessfully ? task.GetAwaiter().GetResult() : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                app = AppService.DefaultInstance;
                Log.Info("Firebase Initialized");
            }
            else
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
            }
        }, TaskScheduler.Default);
    }
}

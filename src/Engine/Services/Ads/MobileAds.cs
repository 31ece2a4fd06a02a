using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Services.Ads;

/// <summary>
/// A local stand-in for the mobile ads service: initialisation with its status callback and the service-wide options.
/// Its ads come from the simulated <see cref="AdNetwork"/>; every callback runs on the main thread on a later frame.
/// </summary>
public static class MobileAds
{
    /// <summary>Whether ad events are raised on the game's main thread; the stand-in always raises them there.</summary>
    public static bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Whether the app pauses while a full-screen ad shows on iOS; kept for the caller, unused on the desktop.</summary>
    public static bool IosAppPauseOnBackground { get; set; }

    /// <summary>True once an initialisation has completed in this run.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>How many initialisations were asked for in this run.</summary>
    public static int InitializeCount { get; private set; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> runs after <see cref="AdNetwork.InitializationDelaySeconds"/>.</summary>
    public static void Initialize(Action<InitializationStatus> onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        InitializeCount++;
        AdNetwork.Schedule(AdNetwork.InitializationDelaySeconds, () =>
        {
            IsInitialized = true;
            onInitialized(new InitializationStatus(new Dictionary<string, bool> { ["SimulatedAdNetwork"] = true }));
        });
    }

    [RunStateReset]
    internal static void Reset()
    {
        RaiseAdEventsOnMainThread = false;
        IosAppPauseOnBackground = false;
        IsInitialized = false;
        InitializeCount = 0;
    }
}

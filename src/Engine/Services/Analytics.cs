using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Services;

/// <summary>
/// A local stand-in for the analytics service: it keeps and logs what the game asks of it (resource currencies and
/// item types, initialisation, the tracking-authorisation request) and sends nothing anywhere.
/// </summary>
public static class Analytics
{
    private static string[] s_currencies = Array.Empty<string>();
    private static string[] s_itemTypes = Array.Empty<string>();

    /// <summary>The answer the tracking-authorisation request gives; tests change it.</summary>
    public static TrackingAuthorizationStatus ScriptedAuthorization { get; set; }

    public static IReadOnlyList<string> ResourceCurrencies => s_currencies;

    public static IReadOnlyList<string> ResourceItemTypes => s_itemTypes;

    /// <summary>True once <see cref="Initialize"/> ran in this run.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>How many times the service was initialised in this run.</summary>
    public static int InitializeCount { get; private set; }

    public static void ConfigureAvailableResourceCurrencies(IEnumerable<string> currencies)
    {
        s_currencies = currencies.ToArray();
        Log.Info($"Analytics: resource currencies {string.Join(", ", s_currencies)}.");
    }

    public static void ConfigureAvailableResourceItemTypes(IEnumerable<string> itemTypes)
    {
        s_itemTypes = itemTypes.ToArray();
        Log.Info($"Analytics: resource item types {string.Join(", ", s_itemTypes)}.");
    }

    /// <summary>Starts the service; later calls only log.</summary>
    public static void Initialize()
    {
        InitializeCount++;
        Log.Info(IsInitialized ? "Analytics: already initialised." : "Analytics: initialised.");
        IsInitialized = true;
    }

    /// <summary>Asks the player for tracking authorisation; the listener hears the answer on the next frame.</summary>
    public static void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var answer = ScriptedAuthorization;
        Log.Info("Analytics: requesting tracking authorisation.");
        MainThread.Post(() =>
        {
            switch (answer)
            {
                case TrackingAuthorizationStatus.NotDetermined: listener.OnTrackingAuthorizationNotDetermined(); break;
                case TrackingAuthorizationStatus.Restricted: listener.OnTrackingAuthorizationRestricted(); break;
                case TrackingAuthorizationStatus.Denied: listener.OnTrackingAuthorizationDenied(); break;
                default: listener.OnTrackingAuthorizationAuthorized(); break;
            }
        });
    }

    [RunStateReset]
    private static void Reset()
    {
        s_currencies = Array.Empty<string>();
        s_itemTypes = Array.Empty<string>();
        ScriptedAuthorization = TrackingAuthorizationStatus.Authorized;
        IsInitialized = false;
        InitializeCount = 0;
    }
}

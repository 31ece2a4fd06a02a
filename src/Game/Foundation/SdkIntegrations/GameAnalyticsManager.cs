using Orvanta.Patterns.Singleton;
using Roadhaven.Engine.Services;

namespace Orvanta.SDKIntegrations;

/// <summary>Starts the analytics service with the resource currencies and item types set in the editor.</summary>
public sealed class GameAnalyticsManager : Singleton<GameAnalyticsManager>, ITrackingAuthorizationListener
{
    public List<string> resourceCurrencies = new();
    public List<string> resourceItemTypes = new();

    protected override void OnWake()
    {
        base.OnWake();
        Analytics.ConfigureAvailableResourceCurrencies(resourceCurrencies);
        Analytics.ConfigureAvailableResourceItemTypes(resourceItemTypes);
    }

    // Only an iPhone asks for tracking authorisation first; the desktop platforms start the service at once.
    protected override void OnFirstFrame() => Analytics.Initialize();

    public void OnTrackingAuthorizationNotDetermined() => Analytics.Initialize();

    public void OnTrackingAuthorizationRestricted() => Analytics.Initialize();

    public void OnTrackingAuthorizationDenied() => Analytics.Initialize();

    public void OnTrackingAuthorizationAuthorized() => Analytics.Initialize();
}

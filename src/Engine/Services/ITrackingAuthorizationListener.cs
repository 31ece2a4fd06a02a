namespace Roadhaven.Engine.Services;

/// <summary>Receives the answer to <see cref="Analytics.RequestTrackingAuthorization"/>, on the main thread.</summary>
public interface ITrackingAuthorizationListener
{
    void OnTrackingAuthorizationNotDetermined();

    void OnTrackingAuthorizationRestricted();

    void OnTrackingAuthorizationDenied();

    void OnTrackingAuthorizationAuthorized();
}

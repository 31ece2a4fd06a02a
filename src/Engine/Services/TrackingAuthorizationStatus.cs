namespace Roadhaven.Engine.Services;

/// <summary>The player's answer to the tracking-authorisation request.</summary>
public enum TrackingAuthorizationStatus
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}

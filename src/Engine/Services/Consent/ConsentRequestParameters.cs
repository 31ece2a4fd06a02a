/*
 * Carries request options; null debug settings leave the region to
 * ConsentSimulation.InConsentRegion.
 */
namespace Roadhaven.Engine.Services.Consent;

/// <summary>A consent information request.</summary>
public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; set; }

    public ConsentDebugSettings? ConsentDebugSettings { get; set; }
}

using Roadhaven.Engine.Core;

namespace Orvanta.Monetization;

/// <summary>Lets scene designers wire removing and restoring ads to buttons.</summary>
public sealed class MonetizationSettingsEvent : Behaviour
{
    public void EnableRemoveAds() => MonetizationSettings.EnableRemoveAd();

    public void DisableRemoveAds() => MonetizationSettings.DisableRemoveAd();
}

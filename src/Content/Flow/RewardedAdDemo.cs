using System.Collections;
using Orvanta.Monetization.AdMob;
using Orvanta.VexaGUI;
using Roadhaven.Content.Monetization;
using Roadhaven.Content.Screens;
using Roadhaven.Engine;

namespace Roadhaven.Content.Flow;

/// <summary>Opens the main menu and, as soon as the free-coins ad is ready, shows it; closing it after its countdown pays the coins.</summary>
public sealed class RewardedAdDemo : Behaviour
{
    protected override void OnFirstFrame()
    {
        ViewportManager.LoadViewport(Viewport.Create<CameraInputScreen, MainMenuScreen>(), false, null);
        StartRoutine(ShowWhenReady());
    }

    private static IEnumerator ShowWhenReady()
    {
        yield return Wait.Until(() => AdmobManager.IsInitialized && MonetizationContent.FreeCoins.IsReady());
        MonetizationContent.FreeCoins.Show((type, amount) =>
        {
            CurrencyContent.Coins.Increase(MainMenuScreenTemplate.FreeCoinsReward);
            Log.Info($"Rewarded ad demo: the ad paid {amount} {type}; the player got {MainMenuScreenTemplate.FreeCoinsReward} coins.");
        });
    }
}

using System.Collections;
using Orvanta.CurrencySystem;
using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>Opens the main menu and, as soon as the free-coins ad is ready, shows it; closing it after its countdown pays the coins.</summary>
public sealed class RewardedAdDemo : Behaviour
{
    public RewardedAdData? ad;

    /// <summary>The currency the ad pays into.</summary>
    public Currency? currency;

    public int reward;

    protected override void OnFirstFrame()
    {
        ViewportManager.LoadViewport(Viewport.Create<CameraInputScreen, MainMenuScreen>(), false, null);
        if (ad is not null) StartRoutine(ShowWhenReady(ad));
    }

    private IEnumerator ShowWhenReady(RewardedAdData freeCoins)
    {
        yield return Wait.Until(() => AdmobManager.IsInitialized && freeCoins.IsReady());
        freeCoins.Show((type, amount) =>
        {
            currency?.Increase(reward);
            Log.Info($"Rewarded ad demo: the ad paid {amount} {type}; the player got {reward} coins.");
        });
    }
}

using System.Collections;
using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>Shows the main menu's banner once ads can show, and hides it when the menu goes.</summary>
public sealed class MainMenuStart : Behaviour
{
    public BannerAdEvent? banner;

    protected override void OnFirstFrame() => StartRoutine(ShowBannerWhenReady());

    protected override void OnDestroyed() => banner?.Hide();

    private IEnumerator ShowBannerWhenReady()
    {
        yield return Wait.Until(() => AdmobManager.IsInitialized);
        banner?.Show();
    }
}

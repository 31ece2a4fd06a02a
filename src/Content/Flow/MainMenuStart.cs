using System.Collections;
using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Orvanta.VexaGUI;
using Roadhaven.Engine;

namespace Roadhaven.Content.Flow;

/// <summary>The start-up object of the main menu: it opens the menu's viewport and shows the banner once ads can show.</summary>
public sealed class MainMenuStart : Behaviour
{
    public BannerAdEvent? banner;

    protected override void OnFirstFrame()
    {
        ViewportManager.LoadViewport(Viewport.Create<CameraInputScreen, MainMenuScreen>(), false, null);
        StartRoutine(ShowBannerWhenReady());
    }

    protected override void OnDestroyed() => banner?.Hide();

    private IEnumerator ShowBannerWhenReady()
    {
        yield return Wait.Until(() => AdmobManager.IsInitialized);
        banner?.Show();
    }
}

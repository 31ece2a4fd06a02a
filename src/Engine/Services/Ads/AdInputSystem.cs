using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Consent;
using Roadhaven.Engine.UI;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Services.Ads;

/// <summary>
/// Joins the simulated ad network to the frame, before the interface reads its pointers: it hands due network work to
/// the main-thread queue; while a full-screen ad shows the interface gets no pointers or keys, as the ad covers it;
/// in a window, mouse clicks on the ad's close button, its body or a banner strip become closes and ad clicks.
/// </summary>
public sealed class AdInputSystem : EngineSystem
{
    private static readonly UIInputSource s_covered = new CoveredUIInput();
    private UIInputSource? _uncovered;

    /// <summary>Before the interface's input.</summary>
    public override int Order => -10;

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install()
    {
        EngineSystems.Add(new AdInputSystem());
        EngineSystems.Add(new AdOverlaySystem());
    }

    /// <inheritdoc />
    public override void PollInput()
    {
        AdNetwork.PostDue();
        // A consent form on screen covers the interface and the ads as well; its own system takes the clicks.
        CoverInterface(AdNetwork.ShowingAd is not null || ConsentForm.Showing is not null);
        if (ConsentForm.Showing is not null || !RL.Raylib.IsWindowReady() || !RL.Raylib.IsMouseButtonPressed(RL.MouseButton.Left)) return;
        var mouse = RL.Raylib.GetMousePosition();
        var width = RL.Raylib.GetScreenWidth();
        var height = RL.Raylib.GetScreenHeight();
        if (AdNetwork.ShowingAd is not null)
        {
            var (card, close) = AdOverlayLayout.FullScreen(width, height);
            if (RL.Raylib.CheckCollisionPointRec(mouse, close)) AdNetwork.CloseShowingAd();
            else if (RL.Raylib.CheckCollisionPointRec(mouse, card)) AdNetwork.ClickShowingAd();
            return;
        }
        foreach (var banner in AdNetwork.VisibleBanners.ToArray())
        {
            if (!RL.Raylib.CheckCollisionPointRec(mouse, AdOverlayLayout.Banner(banner, width, height))) continue;
            AdNetwork.ClickBanner(banner);
            return;
        }
    }

    private void CoverInterface(bool covered)
    {
        if (covered && UISystem.Input != s_covered)
        {
            _uncovered = UISystem.Input;
            UISystem.Input = s_covered;
        }
        else if (!covered && UISystem.Input == s_covered)
        {
            UISystem.Input = _uncovered ?? new MouseUIInput();
            _uncovered = null;
        }
    }

    /// <summary>What the interface reads while an ad covers it: nothing.</summary>
    private sealed class CoveredUIInput : UIInputSource
    {
        public override void ReadPointers(List<PointerSample> pointers) { }

        public override void ReadKeys(List<UIKeyEvent> keys) { }
    }
}

using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Services.Consent;
using Roadhaven.Engine.UI;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Services.Ads;

/// <summary>
/// Joins the simulated ad network to the frame, before the interface reads its pointers: it hands due network work to
/// the main-thread queue; while a full-screen ad shows the interface gets no pointers or keys, as the ad covers it;
/// in a window, mouse clicks on the ad's close button, its body or a banner strip become closes and ad clicks. A click
/// acts on release over the part it was pressed on, and a press that went to the ad or a banner stays with it until
/// the button is released, so nothing under the ad sees that press, its release or a click.
/// </summary>
public sealed class AdInputSystem : EngineSystem
{
    private static readonly UIInputSource s_covered = new CoveredUIInput();
    private UIInputSource? _uncovered;
    private bool _wasDown;
    private bool _holdingPress;
    private AdPart _pressedPart;

    /// <summary>A part of the ad overlay under the pointer.</summary>
    private readonly record struct AdPart(AdPartKind Kind, BannerView? Banner = null);

    private enum AdPartKind { None, Close, Card, Banner }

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
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (ScriptedMouse is { } scripted) Step(scripted.Position, scripted.Down, screen);
        else if (RL.Raylib.IsWindowReady()) Step(RL.Raylib.GetMousePosition(), RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left), screen);
        else Step(Vector2.Zero, false, screen);
    }

    /// <summary>A mouse for headless runs (window pixels, origin top-left), read instead of the window's when set.</summary>
    internal (Vector2 Position, bool Down)? ScriptedMouse { get; set; }

    private void Step(Vector2 pointer, bool down, Vector2 screen)
    {
        var pressed = down && !_wasDown;
        var released = !down && _wasDown;
        _wasDown = down;
        // A consent form on screen covers the interface and the ads as well; its own system takes the clicks.
        var consent = ConsentForm.Showing is not null;
        var covered = AdNetwork.ShowingAd is not null || consent;
        if (pressed)
        {
            _pressedPart = consent ? default : PartAt(pointer, screen);
            _holdingPress = covered || _pressedPart.Kind != AdPartKind.None;
        }
        if (released && !consent && _pressedPart.Kind != AdPartKind.None && PartAt(pointer, screen) == _pressedPart) Act(_pressedPart);
        CoverInterface(covered || _holdingPress);
        if (!released) return;
        _holdingPress = false;
        _pressedPart = default;
    }

    private static AdPart PartAt(Vector2 pointer, Vector2 screen)
    {
        var (width, height) = ((int)screen.X, (int)screen.Y);
        if (AdNetwork.ShowingAd is not null)
        {
            var (card, close) = AdOverlayLayout.FullScreen(width, height);
            if (RL.Raylib.CheckCollisionPointRec(pointer, close)) return new AdPart(AdPartKind.Close);
            return RL.Raylib.CheckCollisionPointRec(pointer, card) ? new AdPart(AdPartKind.Card) : default;
        }
        foreach (var banner in AdNetwork.VisibleBanners)
            if (RL.Raylib.CheckCollisionPointRec(pointer, AdOverlayLayout.Banner(banner, width, height))) return new AdPart(AdPartKind.Banner, banner);
        return default;
    }

    private static void Act(AdPart part)
    {
        switch (part.Kind)
        {
            case AdPartKind.Close: AdNetwork.CloseShowingAd(); break;
            case AdPartKind.Card: AdNetwork.ClickShowingAd(); break;
            case AdPartKind.Banner: AdNetwork.ClickBanner(part.Banner!); break;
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

using Roadhaven.Engine.Core;

namespace Roadhaven.Content.UI;

/// <summary>
/// The colours every screen of the game shares: dark blue panels, warm amber for actions, teal for states that are on;
/// and those of the interface drawn over the world.
/// </summary>
public static class UIPalette
{
    public static readonly Color BackgroundTop = Color.FromHex("#1B2A45");
    public static readonly Color BackgroundBottom = Color.FromHex("#0A1120");
    public static readonly Color Panel = Color.FromHex("#15213AF2");
    public static readonly Color PanelBorder = Color.FromHex("#2C3E63");
    public static readonly Color Inset = Color.FromHex("#0E172B");
    public static readonly Color Track = Color.FromHex("#2A3856");
    public static readonly Color Accent = Color.FromHex("#FFB21E");
    public static readonly Color AccentDark = Color.FromHex("#3A2600");
    public static readonly Color On = Color.FromHex("#27C6A4");
    public static readonly Color Secondary = Color.FromHex("#26375C");
    public static readonly Color Danger = Color.FromHex("#E5484D");
    public static readonly Color Text = Color.FromHex("#F2F5FA");
    public static readonly Color TextMuted = Color.FromHex("#93A2BD");
    public static readonly Color Knob = Color.FromHex("#FFFFFF");

    // The interface over the world (the dashboard, the test map's garage and the settings): see-through dark panels,
    // white text and gold highlights, so the world stays in view.
    public static readonly Color HudPanel = Color.FromHex("#0E141CC0");
    public static readonly Color HudPanelSolid = Color.FromHex("#0E141CE0");
    public static readonly Color HudVeil = Color.FromHex("#10182099");
    public static readonly Color HudCard = Color.FromHex("#1C2634");
    public static readonly Color HudShade = Color.FromHex("#0000004D");
    public static readonly Color HudTrack = Color.FromHex("#FFFFFF26");
    public static readonly Color HudButton = Color.FromHex("#2D6CDF");
    public static readonly Color HudBuy = Color.FromHex("#2D9C5A");
    public static readonly Color HudLocked = Color.FromHex("#E0525A");
    public static readonly Color HudText = Color.White;
    public static readonly Color HudTextMuted = Color.FromHex("#C9D1DC");
    public static readonly Color HudTextFaint = Color.FromHex("#FFFFFF55");
    public static readonly Color HudHighlight = Color.FromHex("#FFC83D");
}

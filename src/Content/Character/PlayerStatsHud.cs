using Orvanta.CharacterStatsSystem;
using Orvanta.Halvor;
using Roadhaven.Content.Combat;
using Roadhaven.Content.Navigation;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Character;

/// <summary>
/// Hunger, thirst and energy under the minimap, on foot and while driving alike, and a pulsing notice for each that
/// runs low; hidden under full-screen screens.
/// </summary>
public static class PlayerStatsHud
{
    /// <summary>Above the in-game screens, below menus.</summary>
    private const int SortingOrder = 5;

    private const float RowHeight = 34f;
    private const float Top = UIStyle.Margin * 0.5f + MapViews.MinimapSize + 16f;
    private const float PanelHeight = 16f + 3 * RowHeight;
    private const float PanelWidth = 360f;

    /// <summary>Where the stats panel's right edge is, so panels beside it stay clear.</summary>
    public const float PanelRight = UIStyle.Margin * 0.5f + PanelWidth;

    /// <summary>Where the stats panel under the minimap ends, so other corner panels can stand below it.</summary>
    public const float PanelBottom = Top + PanelHeight;

    public static void Build(SceneObject stats)
    {
        var canvas = ScreenCanvas(new SceneObject("Player Stats Hud", stats.Transform), SortingOrder);
        canvas.SceneObject.AddComponent<DrivingScreenVisibility>();
        var panel = Place(canvas, "Stats Panel", UIStyle.Margin * 0.5f, Top, PanelWidth, PanelHeight);
        Box(panel, UIPalette.HudPanel, UIStyle.PanelRadius);
        Stat<UIPlayerHungerStat, PlayerHungerLowStatInfoTrigger>(canvas, panel, 0, "hunger", "hunger_low", Color.FromHex("#F2994A"));
        Stat<UIPlayerThirstStat, PlayerThirstLowStatInfoTrigger>(canvas, panel, 1, "thirst", "thirst_low", Color.FromHex("#4FA3E8"));
        Stat<UIPlayerInsomniaStat, PlayerInsomniaLowStatInfoTrigger>(canvas, panel, 2, "energy", "energy_low", Color.FromHex("#B48CF0"));
    }

    private static void Stat<TShown, TTrigger>(RectTransform canvas, RectTransform panel, int row, string caption, string notice, Color color)
        where TShown : UIPlayerStatBase, new() where TTrigger : CharacterLowStatInfoTriggerBase, new()
    {
        var y = 8f + row * RowHeight;
        LocalizedText(Place(panel, caption + " Caption", 16f, y, 120f, RowHeight), CombatTexts.Of(caption), UIStyle.Caption * 0.8f, UIPalette.TextMuted);
        var bar = OnFootHud.Bar(Place(panel, caption + " Track", 136f, y + 9f, 208f, 16f), color);
        panel.SceneObject.AddComponent<TShown>().updateProgress.AddListener(bar.SetValue);

        var box = Place(canvas, caption + " Notice", 660f, 150f + row * 76f, 600f, 64f);
        Box(box, UIPalette.HudPanelSolid, UIStyle.ControlRadius);
        LocalizedText(Fill(box, "Text", 12f), CombatTexts.Of(notice), UIStyle.Caption, UIPalette.HudHighlight, TextAlignment.MiddleCenter);
        box.SceneObject.SetActive(false);
        var trigger = panel.SceneObject.AddComponent<TTrigger>();
        trigger.OnInfoStart += () => box.SceneObject.SetActive(true);
        trigger.OnInfoStop += () => box.SceneObject.SetActive(false);
    }
}

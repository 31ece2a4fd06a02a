using System.Numerics;
using Orvanta.CharacterStatsSystem;
using Orvanta.Halvor;
using Orvanta.HealthSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Combat;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Combat;

/// <summary>The on-foot overlay, part of the character so it shows only on foot: health bar, ammunition and stats, bottom left.</summary>
public static class OnFootHud
{
    /// <summary>Above the in-game screens, below menus.</summary>
    private const int SortingOrder = 5;

    public static SceneObject Build(Transform character, Health health, PlayerGunManager guns)
    {
        var root = new SceneObject("On Foot Hud", character);
        var canvas = ScreenCanvas(root, SortingOrder);
        var panel = Place(canvas, "Panel", UIStyle.Margin, 1080f - UIStyle.Margin - 130f, 420f, 130f);
        Box(panel, UIPalette.HudPanel, UIStyle.PanelRadius);

        LocalizedText(Place(panel, "Health Caption", 20f, 12f, 200f, 30f), CombatTexts.Of("health"), UIStyle.Caption, UIPalette.TextMuted);
        var bar = Bar(Place(panel, "Health Track", 20f, 46f, 380f, 22f), UIPalette.On);
        root.AddComponent<HealthBar>(h =>
        {
            h.health = health;
            h.progressBar = bar;
        });

        var ammo = Text(Place(panel, "Ammo", 20f, 76f, 380f, 44f), string.Empty, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleLeft, FontStyle.Bold);
        root.AddComponent<AmmoCounter>(a =>
        {
            a.gunManager = guns;
            a.label = ammo;
            a.reloadingText = CombatTexts.Of("reloading");
        });
        Stats(canvas);
        return root;
    }

    /// <summary>Hunger, thirst and energy above the health panel, and a pulsing notice for each that runs low.</summary>
    private static void Stats(RectTransform canvas)
    {
        var panel = Place(canvas, "Stats Panel", UIStyle.Margin, 1080f - UIStyle.Margin - 130f - 16f - 132f, 420f, 132f);
        Box(panel, UIPalette.HudPanel, UIStyle.PanelRadius);
        Stat<UIPlayerHungerStat, PlayerHungerLowStatInfoTrigger>(canvas, panel, 0, "hunger", "hunger_low", Color.FromHex("#F2994A"));
        Stat<UIPlayerThirstStat, PlayerThirstLowStatInfoTrigger>(canvas, panel, 1, "thirst", "thirst_low", Color.FromHex("#4FA3E8"));
        Stat<UIPlayerInsomniaStat, PlayerInsomniaLowStatInfoTrigger>(canvas, panel, 2, "energy", "energy_low", Color.FromHex("#B48CF0"));
    }

    private static void Stat<TShown, TTrigger>(RectTransform canvas, RectTransform panel, int row, string caption, string notice, Color color)
        where TShown : UIPlayerStatBase, new() where TTrigger : CharacterLowStatInfoTriggerBase, new()
    {
        var y = 14f + row * 38f;
        LocalizedText(Place(panel, caption + " Caption", 20f, y, 140f, 28f), CombatTexts.Of(caption), UIStyle.Caption, UIPalette.TextMuted);
        var bar = Bar(Place(panel, caption + " Track", 160f, y + 5f, 240f, 18f), color);
        panel.SceneObject.AddComponent<TShown>().updateProgress.AddListener(bar.SetValue);

        var box = Place(canvas, caption + " Notice", 660f, 150f + row * 76f, 600f, 64f);
        Box(box, UIPalette.HudPanelSolid, UIStyle.ControlRadius);
        LocalizedText(Fill(box, "Text", 12f), CombatTexts.Of(notice), UIStyle.Caption, UIPalette.HudHighlight, TextAlignment.MiddleCenter);
        box.SceneObject.SetActive(false);
        var trigger = panel.SceneObject.AddComponent<TTrigger>();
        trigger.OnInfoStart += () => box.SceneObject.SetActive(true);
        trigger.OnInfoStop += () => box.SceneObject.SetActive(false);
    }

    private static ImageProgressBar Bar(RectTransform track, Color color)
    {
        Box(track, UIPalette.Track, 6f);
        var fill = Fill(track, "Fill", 3f);
        fill.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 1f;
        });
        return fill.SceneObject.AddComponent<ImageProgressBar>(b => b.SetValueNow(1f));
    }
}

/*
 * Builds the display for a character on foot and leaves its live updates to components. Build
 * parents one root to the character, lays out a canvas and panel under it, then hands the health,
 * the gun manager and the new widgets to HealthBar, AmmoCounter and AimReticle. The builder keeps
 * no reference of its own: the caller gets the root, and the components hold what they need.
 */
using System.Numerics;
using Orvanta.Halvor;
using Orvanta.HealthSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Combat;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Combat;

/// <summary>The on-foot overlay, part of the character so it shows only on foot: health bar and ammunition, bottom left.</summary>
public static class OnFootHud
{
    /// <summary>Above the in-game screens, below menus.</summary>
    private const int SortingOrder = 5;

    /// <summary>
    /// Gap between the panel's lower edge and the bottom of a layout 1080 units tall. With the
    /// panel 130 tall, its top lands at 1080 - 100 - 130 = 850 and its lower edge at 980.
    /// </summary>
    private const float BottomClearance = 100f;

    public static SceneObject Build(Transform character, Health health, PlayerGunManager guns)
    {
        var root = new SceneObject("On Foot Hud", character);
        var canvas = ScreenCanvas(root, SortingOrder);
        // Clear of the key hints along the bottom edge.
        var panel = Place(canvas, "Panel", UIStyle.Margin, 1080f - BottomClearance - 130f, 420f, 130f);
        Box(panel, UIPalette.HudPanel, UIStyle.PanelRadius);

        LocalizedText(Place(panel, "Health Caption", 20f, 12f, 200f, 30f), CombatTexts.Of("health"), UIStyle.Caption, UIPalette.TextMuted);
        var bar = Bar(Place(panel, "Health Track", 20f, 46f, 380f, 22f), UIPalette.On);
        root.AddComponent<HealthBar>(h =>
        {
            h.health = health;
            h.progressBar = bar;
        });

        LocalizedText(Place(panel, "Ammo Caption", 20f, 76f, 120f, 44f), CombatTexts.Of("ammo"), UIStyle.Caption, UIPalette.TextMuted);
        // Starts empty because AmmoCounter, given this label below, supplies the text.
        var ammo = Text(Place(panel, "Ammo", 140f, 76f, 260f, 44f), string.Empty, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleLeft, FontStyle.Bold);
        root.AddComponent<AmmoCounter>(a =>
        {
            a.gunManager = guns;
            a.label = ammo;
            a.reloadingText = CombatTexts.Of("reloading");
        });
        Reticle(canvas, guns);
        return root;
    }

    /// <summary>A small cross at the view's centre, where shots go, shown while the gun is out.</summary>
    private static void Reticle(RectTransform canvas, PlayerGunManager guns)
    {
        var reticle = Anchored(canvas, "Reticle", Vector2.Zero, new Vector2(36f, 36f), anchor: new Vector2(0.5f, 0.5f));
        // The two dark strokes come first so the light ones lie over them. The light strokes are 6
        // shorter and 4 thinner, which leaves a dark rim of 3 at each tip and 2 along each side,
        // readable against a bright view.
        foreach (var (size, colour) in new[] { (new Vector2(36f, 6f), UIPalette.HudPanelSolid), (new Vector2(6f, 36f), UIPalette.HudPanelSolid), (new Vector2(30f, 2f), UIPalette.HudText), (new Vector2(2f, 30f), UIPalette.HudText) })
        {
            var line = Anchored(reticle, "Line", Vector2.Zero, size, anchor: new Vector2(0.5f, 0.5f));
            line.SceneObject.AddComponent<Image>(i => i.Color = colour);
        }
        reticle.SceneObject.SetActive(false);
        // The component sits on the canvas, not on the cross, because the cross starts inactive
        // and a component on it would be inactive too.
        canvas.SceneObject.AddComponent<AimReticle>(r =>
        {
            r.gunManager = guns;
            r.reticle = reticle.SceneObject;
        });
    }

    /// <summary>A horizontal bar on <paramref name="track"/>, full at first.</summary>
    public static ImageProgressBar Bar(RectTransform track, Color color)
    {
        Box(track, UIPalette.Track, 6f);
        var fill = Fill(track, "Fill", 3f);
        fill.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 1f;
        });
        // Shares the object with the filled Image added just before, and starts at the same value,
        // 1.
        return fill.SceneObject.AddComponent<ImageProgressBar>(b => b.SetValueNow(1f));
    }
}

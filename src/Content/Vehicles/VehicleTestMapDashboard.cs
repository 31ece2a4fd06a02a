/*
 * Builds the test map's on-screen interface in code and wires its widgets to the components that
 * keep them up to date. Build makes one canvas with a driving panel holding the dial, damage
 * gauge, gear selector and key hints and, if asked, a second panel with the hints for walking.
 * Nothing here runs per frame: the methods create shapes and texts with resting values, then hand
 * them to HUD components that change them later. Positions come from DrivingHudLayout, so the
 * pieces around the dial line up only while they share its sizes.
 */
using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Vehicles;

/// <summary>The test map's interface: the dashboard and the driving keys while driving, the walking keys on foot.</summary>
internal static class VehicleTestMapDashboard
{
    /// <summary>The interface (its root is returned); without <paramref name="onFootAndGarage"/> (a map with neither) only the dashboard and the driving keys.</summary>
    public static SceneObject Build(bool onFootAndGarage = true)
    {
        var canvas = ScreenCanvas(new SceneObject("Test Map Interface"), sortingOrder: 10);
        canvas.SceneObject.AddComponent<DrivingScreenVisibility>();

        var driving = Fill(canvas, "Driving");
        var dial = Anchored(driving, "Dashboard", new Vector2(-DrivingHudLayout.DashboardRight, DrivingHudLayout.DialBottom),
            new Vector2(DrivingHudLayout.DialSize), new Vector2(1f, 0f), new Vector2(1f, 0f));
        dial.SceneObject.AddComponent<CircleShape>(c => c.Color = UIPalette.HudPanel);
        // The track behind the rev arc: three quarters of a circle, leaving a quarter open. The
        // arc below repeats its inset, thickness and start angle so that it lies exactly over this
        // ring.
        Fill(dial, "Ring", 18f).SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.HudTrack;
            c.Thickness = 18f;
            c.Fill = 0.75f;
            c.StartAngle = 225f;
        });
        var arc = Fill(dial, "Revolutions", 18f).SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.HudHighlight;
            c.Thickness = 18f;
            c.Fill = 0f;
            c.StartAngle = 225f;
        });
        var speed = BoldText(dial, "Speed", new Vector2(0f, 18f), new Vector2(260f, 110f), "0", 96f, UIPalette.HudText);
        Localize(BoldText(dial, "Unit", new Vector2(0f, -48f), new Vector2(200f, 40f), string.Empty, 30f, UIPalette.HudTextMuted), InterfaceTexts.Text("speed_unit"));
        var gear = BoldText(dial, "Gear", new Vector2(0f, -100f), new Vector2(90f, 56f), "N", 44f, UIPalette.HudHighlight);
        // The full-scale fill of 0.75 must equal the ring's fill, or the arc would stop short of
        // the track's end or run past it. The 8000 maximum is just above the highest rev limiter
        // in the catalogue, 7800.
        dial.SceneObject.AddComponent<VehicleSpeedometerHUD>(h =>
        {
            h.isGlobalHUD = true;
            h.speedText = speed;
            h.gearText = gear;
            h.revProgress = arc;
            h.maxRev = 8000;
            h.revProgressFillMin = 0f;
            h.revProgressFillMax = 0.75f;
        });
        DamageGauge(driving);
        GearSelector(driving);
        KeysLine(driving, onFootAndGarage ? "keys_driving_garage" : "keys_driving");
        driving.SceneObject.AddComponent<DrivableVehicleUI>();
        // Maps without walking or a garage stop here, with no on-foot panel and the shorter
        // driving hints chosen above.
        if (!onFootAndGarage) return canvas.SceneObject;

        // Its key hints sit in the same place as the driving ones, so the two panels are meant to
        // take turns on screen.
        var onFoot = Fill(canvas, "On Foot");
        KeysLine(onFoot, "keys_on_foot");
        onFoot.SceneObject.AddComponent<OnFootInterface>();
        return canvas.SceneObject;
    }

    /// <summary>A pill above the dial, right of the gearbox button: the caption, the damage as a percentage and a bar that fills and turns red.</summary>
    private static void DamageGauge(RectTransform parent)
    {
        // The gauge takes what the gearbox button and the gap leave of the dial's width, so the
        // row is as wide as the dial. A dial of 300, for example, would give 300 - 70 - 10 = 220.
        var width = DrivingHudLayout.DialSize - GearModeWidth - RowGap;
        var pill = Anchored(parent, "Damage", new Vector2(-DrivingHudLayout.DashboardRight, DrivingHudLayout.DamageRowBottom),
            new Vector2(width, DrivingHudLayout.RowHeight), new Vector2(1f, 0f), new Vector2(1f, 0f));
        Box(pill, UIPalette.HudPanel, 18f);
        // Caption, percentage and track all keep 12 units from the pill's sides: the caption's
        // centre is 72 in and half its width is 60, the percentage uses 62 and 50, and the track
        // is 24 narrower than the pill.
        var caption = BoldText(pill, "Caption", new Vector2(-width * 0.5f + 72f, 8f), new Vector2(120f, 34f), string.Empty, 24f, UIPalette.HudTextMuted);
        caption.Alignment = TextAlignment.MiddleLeft;
        Localize(caption, InterfaceTexts.Text("damage"));
        var percent = BoldText(pill, "Percent", new Vector2(width * 0.5f - 62f, 8f), new Vector2(100f, 34f), "0%", 26f, UIPalette.HudText);
        percent.Alignment = TextAlignment.MiddleRight;
        var track = Anchored(pill, "Track", new Vector2(0f, -16f), new Vector2(width - 24f, 10f));
        Box(track, UIPalette.HudTrack, 5f);
        // A filled image is revealed by its FillAmount, so the bar keeps its full size and starts
        // empty, in step with the "0%" text.
        var bar = Fill(track, "Bar").SceneObject.AddComponent<Image>(i =>
        {
            i.Color = UIPalette.HudHighlight;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
        });
        pill.SceneObject.AddComponent<VehicleDamageHUD>(h =>
        {
            h.isGlobalHUD = true;
            h.bar = bar;
            h.percentText = percent;
            h.barColor = UIPalette.HudHighlight;
            h.heavyColor = UIPalette.Danger;
        });
    }

    /// <summary>
    /// Shared by DamageGauge and GearSelector; both must use the same value or the button and the
    /// gauge would overlap or drift apart.
    /// </summary>
    private const float GearModeWidth = 70f;
    private const float RowGap = 10f;

    /// <summary>
    /// Left of the damage gauge, at the dial's left edge: the A/M button that switches automatic and manual shifting; in
    /// manual a row above them holds a slider from reverse on the left to top gear on the right.
    /// </summary>
    private static void GearSelector(RectTransform parent)
    {
        // Placed from the right edge of the screen: moving left by the dial's width less the
        // button's own width brings the button's left edge to the dial's left edge.
        var mode = Anchored(parent, "Gearbox Mode", new Vector2(-(DrivingHudLayout.DashboardRight + DrivingHudLayout.DialSize - GearModeWidth), DrivingHudLayout.DamageRowBottom),
            new Vector2(GearModeWidth, DrivingHudLayout.RowHeight), new Vector2(1f, 0f), new Vector2(1f, 0f));
        var button = BoxButton(mode, UIPalette.HudPanel, 16f);
        var modeText = BoldText(mode, "Mode", Vector2.Zero, new Vector2(60f, 50f), "A", 30f, UIPalette.HudHighlight);
        var selector = Anchored(parent, "Gear Selector", new Vector2(-DrivingHudLayout.DashboardRight, DrivingHudLayout.GearRowBottom),
            new Vector2(DrivingHudLayout.DialSize, DrivingHudLayout.RowHeight), new Vector2(1f, 0f), new Vector2(1f, 0f));
        Box(selector, UIPalette.HudPanel, 18f);
        var slider = UIKit.Slider(Anchored(selector, "Slider", Vector2.Zero, new Vector2(DrivingHudLayout.DialSize - 40f, 24f)), UIPalette.HudTrack, UIPalette.HudHighlight);
        // The gearbox component and the dashboard selector below are given the same slider, so a
        // change to it concerns both.
        var gearbox = selector.SceneObject.AddComponent<Orvanta.Vehicle.UI.VehicleGearbox>(g => g.gearSlider = slider);
        // Sits on the mode button and not on the selector row, so it stays active while that row
        // is hidden and can still bring it back.
        mode.SceneObject.AddComponent<DashboardGearSelector>(s =>
        {
            s.isGlobalHUD = true;
            s.gearbox = gearbox;
            s.gearSlider = slider;
            s.modeButton = button;
            s.modeText = modeText;
            s.selector = selector.SceneObject;
        });
        // Hidden to match the "A" the button starts with, and only after the slider and components
        // have been wired up.
        selector.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds a hint bar at the lower left of the given panel, so it shows and hides with that panel.
    /// The key names an interface text; the label is empty until Localize supplies the wording.
    /// </summary>
    private static void KeysLine(RectTransform parent, string key)
    {
        var line = Anchored(parent, "Keys", new Vector2(UIStyle.Margin, DrivingHudLayout.KeysBottom),
            new Vector2(DrivingHudLayout.KeysWidth, DrivingHudLayout.KeysHeight), Vector2.Zero, Vector2.Zero);
        Box(line, UIPalette.HudPanel, 18f);
        // The text area is 40 narrower and 8 lower than the bar, which keeps the words off its
        // rounded ends and sets the limit they shrink to.
        var text = BoldText(line, "Text", Vector2.Zero, new Vector2(DrivingHudLayout.KeysWidth - 40f, DrivingHudLayout.KeysHeight - 8f), string.Empty, 26f, UIPalette.HudTextMuted);
        // One line in every language: a longer translation shrinks rather than wrapping out of the bar.
        text.Wrap = false;
        text.AutoShrink = true;
        Localize(text, InterfaceTexts.Text(key));
    }
}

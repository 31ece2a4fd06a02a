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
        var dial = Anchored(driving, "Dashboard", new Vector2(-200f, 200f), new Vector2(320f, 320f), anchor: new Vector2(1f, 0f));
        dial.SceneObject.AddComponent<CircleShape>(c => c.Color = UIPalette.HudPanel);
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
        BoldText(dial, "Unit", new Vector2(0f, -48f), new Vector2(200f, 40f), "km/h", 30f, UIPalette.HudTextMuted);
        var gear = BoldText(dial, "Gear", new Vector2(0f, -100f), new Vector2(90f, 56f), "N", 44f, UIPalette.HudHighlight);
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
        KeysLine(driving, onFootAndGarage ? "keys_driving_garage" : "keys_driving");
        driving.SceneObject.AddComponent<DrivableVehicleUI>();
        if (!onFootAndGarage) return canvas.SceneObject;

        var onFoot = Fill(canvas, "On Foot");
        KeysLine(onFoot, "keys_on_foot");
        onFoot.SceneObject.AddComponent<OnFootInterface>();
        return canvas.SceneObject;
    }

    private static void KeysLine(RectTransform parent, string key)
    {
        var line = Anchored(parent, "Keys", new Vector2(640f, 50f), new Vector2(1200f, 64f), anchor: Vector2.Zero);
        Box(line, UIPalette.HudPanel, 18f);
        Localize(BoldText(line, "Text", Vector2.Zero, new Vector2(1160f, 56f), string.Empty, 28f, UIPalette.HudTextMuted), InterfaceTexts.Text(key));
    }
}

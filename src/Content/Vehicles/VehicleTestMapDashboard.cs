using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Content.Vehicles;

/// <summary>The test map's interface: the dashboard and the driving keys while driving, the walking keys on foot.</summary>
internal static class VehicleTestMapDashboard
{
    private static readonly Color Panel = Color.FromHex("#0E141CC0");
    private static readonly Color Track = Color.FromHex("#FFFFFF26");
    private static readonly Color Arc = Color.FromHex("#FFC83D");
    private static readonly Color Muted = Color.FromHex("#C9D1DC");

    /// <summary>The interface; without <paramref name="onFootAndGarage"/> (a map with neither) only the dashboard and the driving keys.</summary>
    public static void Build(bool onFootAndGarage = true)
    {
        var canvas = RectTransform.Create("Test Map Interface");
        canvas.SceneObject.AddComponent<Canvas>(c => c.SortingOrder = 10);

        var driving = Anchored(canvas, "Driving", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var dial = Anchored(driving, "Dashboard", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-200f, 200f), new Vector2(320f, 320f));
        dial.SceneObject.AddComponent<CircleShape>(c => c.Color = Panel);
        var ring = Anchored(dial, "Ring", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-36f, -36f));
        ring.SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = Track;
            c.Thickness = 18f;
            c.Fill = 0.75f;
            c.StartAngle = 225f;
        });
        var arc = Anchored(dial, "Revolutions", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-36f, -36f))
            .SceneObject.AddComponent<CircleShape>(c =>
            {
                c.Color = Arc;
                c.Thickness = 18f;
                c.Fill = 0f;
                c.StartAngle = 225f;
            });
        var speed = Text(dial, "Speed", new Vector2(0f, 18f), new Vector2(260f, 110f), 96f, Color.White, "0");
        Text(dial, "Unit", new Vector2(0f, -48f), new Vector2(200f, 40f), 30f, Muted, "km/h");
        var gear = Text(dial, "Gear", new Vector2(0f, -100f), new Vector2(90f, 56f), 44f, Arc, "N");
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
        const string drivingKeys = "W / S  drive and brake    A / D  steer    Space  handbrake";
        KeysLine(driving, onFootAndGarage ? drivingKeys + "    F  get out    G  garage" : drivingKeys);
        driving.SceneObject.AddComponent<DrivableVehicleUI>();
        if (!onFootAndGarage) return;

        var onFoot = Anchored(canvas, "On Foot", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        KeysLine(onFoot, "W A S D  walk    F  get into the car    G  garage");
        onFoot.SceneObject.AddComponent<OnFootInterface>();
    }

    private static void KeysLine(RectTransform parent, string text)
    {
        var line = Anchored(parent, "Keys", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(640f, 50f), new Vector2(1200f, 64f));
        line.SceneObject.AddComponent<RoundedBox>(b =>
        {
            b.Color = Panel;
            b.CornerRadius = 18f;
        });
        Text(line, "Text", Vector2.Zero, new Vector2(1160f, 56f), 28f, Muted, text);
    }

    private static RectTransform Anchored(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Label Text(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, string text)
    {
        var rect = Anchored(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
        return rect.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.FontStyle = FontStyle.Bold;
            l.RaycastTarget = false;
        });
    }
}

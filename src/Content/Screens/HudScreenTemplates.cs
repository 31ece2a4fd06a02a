using Orvanta.VexaGUI;
using Roadhaven.Content.Navigation;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Flow;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The screens laid over the world: the camera's touch layer, the in-game bar and the driving controls.</summary>
public static class HudScreenTemplates
{
    /// <summary>The width of the lower right corner the maps' dashboards take.</summary>
    private const float DashboardCorner = 380f;

    /// <summary>The in-game bar sits under the strip the maps keep for the coin balance.</summary>
    private const float BarTop = 150f;

    /// <summary>A clear layer over the whole screen that takes the touches that turn the camera.</summary>
    public static ObjectTemplate CameraInput() => UIKit.Screen<CameraInputScreen>("Camera Input Screen", (_, content) =>
        Fill(content, "TouchArea").SceneObject.AddComponent<Image>(i => i.Color = Color.Clear));

    /// <summary>The in-game bar: the map and pause buttons in the top right corner, under the coins.</summary>
    public static ObjectTemplate InGame() => UIKit.Screen<InGameScreen>("In Game Screen", (screen, content) =>
    {
        LobbyCodeBox(screen, content);
        NavigationContent.BuildHud(content);
        MapViews.BuildHud(content);
        var map = RoundButton(content, "Map", "M", 1920f - UIStyle.Margin - 220f, BarTop, 96f).SceneObject;
        map.AddComponent<MapScreenButton>();
        map.AddComponent<ButtonKey>(k => k.key = Key.M);
        RoundButton(content, "Pause", "II", 1920f - UIStyle.Margin - 96f, BarTop, 96f).SceneObject.AddComponent<PauseScreenButton>();
    });

    /// <summary>Online, the lobby's code for friends to join with, beside the map and pause buttons.</summary>
    private static void LobbyCodeBox(InGameScreen screen, RectTransform content)
    {
        var box = Place(content, "Lobby Code", 1920f - UIStyle.Margin - 600f, BarTop + 8f, 340f, 80f);
        Box(box, UIPalette.HudPanel, UIStyle.ControlRadius);
        Text(Place(box, "Caption", 20f, 0f, 150f, 80f), "LOBBY", UIStyle.Caption, UIPalette.HudTextMuted);
        screen.gameCodeText = Text(Place(box, "Code", 130f, 0f, 190f, 80f), string.Empty, UIStyle.Heading, UIPalette.HudHighlight, TextAlignment.MiddleRight, FontStyle.Bold);
        screen.gameCodeBox = box.SceneObject;
        box.SceneObject.SetActive(false);
    }

    /// <summary>The on-screen driving controls: steering on the left, pedals on the right, left of the dashboard's corner.</summary>
    public static ObjectTemplate VehicleInput() => UIKit.Screen<VehicleInputScreen>("Vehicle Input Screen", (_, content) =>
    {
        Pad(content, "SteerLeft", "<", UIStyle.Margin, 800f);
        Pad(content, "SteerRight", ">", UIStyle.Margin + 220f, 800f);
        Pad(content, "Brake", "BRAKE", 1920f - DashboardCorner - 440f, 800f);
        Pad(content, "Throttle", "GAS", 1920f - DashboardCorner - 220f, 760f, 240f);
        content.SceneObject.AddComponent<DrivingControlsVisibility>();
    });

    private static void Pad(RectTransform content, string name, string caption, float x, float y, float height = 200f)
    {
        var pad = Place(content, name, x, y, 200f, height);
        Box(pad, UIPalette.Panel.WithAlpha(0.6f), UIStyle.PanelRadius, 2f, UIPalette.PanelBorder);
        Text(Fill(pad, "Caption"), caption, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
    }
}

using System.Numerics;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Content.Navigation;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Flow;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The screens laid over the world: the camera's touch layer, the in-game bar and the driving controls.</summary>
public static class HudScreenTemplates
{
    /// <summary>The in-game bar sits under the strip the maps keep for the coin balance.</summary>
    private const float BarTop = 150f;

    /// <summary>The look touch carries this share of the pixels dragged.</summary>
    public const float LookGestureScale = 0.1f;

    /// <summary>A clear layer over the whole screen that takes the touches that turn the camera.</summary>
    public static ObjectTemplate CameraInput() => UIKit.Screen<CameraInputScreen>("Camera Input Screen", (_, content) =>
    {
        var area = Fill(content, "TouchArea").SceneObject;
        area.AddComponent<Image>(i => i.Color = Color.Clear);
        // The look controls of the character on foot, of the photo camera and the car's follow camera read this touch.
        area.AddComponent<OnScreenMoveGesture>(g =>
        {
            g.m_ControlPath = "<Touchscreen>/touch9/delta";
            g.multiplier = new Vector2(LookGestureScale);
        });
    });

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
        Phone.InGamePhone.Build(content, 1920f - UIStyle.Margin - 440f, BarTop);
        LootBoxes.LootBoxCounterTag.Add(content, 1920f - UIStyle.Margin - LootBoxes.LootBoxCounterTag.Width, BarTop + 116f, UIPalette.HudPanel, UIPalette.HudText);
    });

    /// <summary>Online, the lobby's code for friends to join with, under the loot box counter.</summary>
    private static void LobbyCodeBox(InGameScreen screen, RectTransform content)
    {
        var box = Place(content, "Lobby Code", 1920f - UIStyle.Margin - 340f, BarTop + 196f, 340f, 80f);
        Box(box, UIPalette.HudPanel, UIStyle.ControlRadius);
        LocalizedText(Place(box, "Caption", 20f, 0f, 110f, 80f), InterfaceTexts.Text("lobby_code"), UIStyle.Caption, UIPalette.HudTextMuted).AutoShrink = true;
        screen.gameCodeText = Text(Place(box, "Code", 130f, 0f, 190f, 80f), string.Empty, UIStyle.Heading, UIPalette.HudHighlight, TextAlignment.MiddleRight, FontStyle.Bold);
        screen.gameCodeBox = box.SceneObject;
        box.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The on-screen driving controls, steering on the left and pedals on the right of the dashboard's corner, in the
    /// layouts the player chose in the settings: steering by buttons, a wheel or tilting, pedals by buttons or gradual
    /// sliders. Each writes the virtual gamepad that the driving controls read, so the mouse drives as a finger does.
    /// </summary>
    public static ObjectTemplate VehicleInput() => UIKit.Screen<VehicleInputScreen>("Vehicle Input Screen", (_, content) =>
    {
        var steering = Fill(content, "Steering");
        steering.SceneObject.AddComponent<VehicleSteeringTypeGroup>(g => g.steers =
        [
            Layout("buttons", SteeringButtons(steering)),
            Layout("wheel", SteeringWheel(steering)),
            Layout("tilt", TiltPad(steering)),
        ]);
        var pedals = Fill(content, "Pedals");
        pedals.SceneObject.AddComponent<VehiclePedalTypeGroup>(g => g.pedals =
        [
            Layout("buttons", PedalButtons(pedals)),
            Layout("gradual", GradualPedals(pedals)),
        ]);
        content.SceneObject.AddComponent<DrivingControlsVisibility>();
    });

    private const string SteeringPath = "<Gamepad>/leftStick/x";
    private const string ThrottlePath = "<Gamepad>/rightTrigger";
    private const string BrakesPath = "<Gamepad>/leftTrigger";
    private const float PadWidth = 200f;
    private const float PadGap = 20f;

    private static VehicleLayoutItem Layout(string type, SceneObject shown) => new() { type = type, gameObject = shown };

    private static SceneObject SteeringButtons(RectTransform parent)
    {
        var group = Fill(parent, "Buttons");
        PadButton(BottomLeft(group, "SteerLeft", UIStyle.Margin, PadWidth, 180f), "<", SteeringPath, -1f);
        PadButton(BottomLeft(group, "SteerRight", UIStyle.Margin + PadWidth + PadGap, PadWidth, 180f), ">", SteeringPath, 1f);
        return group.SceneObject;
    }

    private static SceneObject SteeringWheel(RectTransform parent)
    {
        var group = Fill(parent, "Wheel");
        var wheel = BottomLeft(group, "SteeringWheel", UIStyle.Margin, 320f, 320f);
        var rim = wheel.SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.Panel.WithAlpha(0.6f);
            c.BorderWidth = 18f;
            c.BorderColor = UIPalette.PanelBorder;
        });
        // The spoke and the mark at the top show how far the wheel is turned.
        Box(Anchored(wheel, "Spoke", Vector2.Zero, new Vector2(284f, 26f)), UIPalette.PanelBorder, 13f);
        Box(Anchored(wheel, "Top Mark", new Vector2(0f, 143f), new Vector2(20f, 34f)), UIPalette.Accent, 8f);
        wheel.SceneObject.AddComponent<OnScreenSteeringWheel>(w =>
        {
            w.steeringWheelGraphic = rim;
            w.m_ControlPath = SteeringPath;
        });
        return group.SceneObject;
    }

    private static SceneObject TiltPad(RectTransform parent)
    {
        var group = Fill(parent, "Tilt");
        var pad = BottomLeft(group, "TiltPad", UIStyle.Margin, 2f * PadWidth + PadGap, 180f);
        Box(pad, UIPalette.Panel.WithAlpha(0.6f), UIStyle.PanelRadius, 2f, UIPalette.PanelBorder);
        PadCaption(pad, InterfaceTexts.Text("pad_tilt"), UIStyle.Heading);
        pad.SceneObject.AddComponent<PointerTiltStandIn>();
        pad.SceneObject.AddComponent<AccelerometerInput>(a =>
        {
            a.axis = InputAxis.X;
            a.m_ControlPath = SteeringPath;
        });
        return group.SceneObject;
    }

    private static SceneObject PedalButtons(RectTransform parent)
    {
        var group = Fill(parent, "Buttons");
        PadButton(BottomRight(group, "Brake", DrivingHudLayout.PedalsRight + PadWidth + PadGap, PadWidth, 180f), InterfaceTexts.Text("pad_brake"), BrakesPath, 1f);
        PadButton(BottomRight(group, "Throttle", DrivingHudLayout.PedalsRight, PadWidth, 220f), InterfaceTexts.Text("pad_gas"), ThrottlePath, 1f);
        return group.SceneObject;
    }

    private static SceneObject GradualPedals(RectTransform parent)
    {
        var group = Fill(parent, "Gradual");
        GradualPedal(group, "Brake", InterfaceTexts.Text("pad_brake"), DrivingHudLayout.PedalsRight + 180f, BrakesPath, UIPalette.Danger);
        GradualPedal(group, "Throttle", InterfaceTexts.Text("pad_gas"), DrivingHudLayout.PedalsRight, ThrottlePath, UIPalette.On);
        return group.SceneObject;
    }

    /// <summary>A tall slider: the higher the finger on it, the harder the pedal is pressed.</summary>
    private static void GradualPedal(RectTransform parent, string name, LocalizedString caption, float right, string path, Color fillColor)
    {
        var rect = BottomRight(parent, name, right, 140f, 280f);
        Box(rect, UIPalette.Panel.WithAlpha(0.6f), UIStyle.PanelRadius, 2f, UIPalette.PanelBorder);
        var fill = RectTransform.Create("Fill", Fill(rect, "Fill Area", 6f));
        fill.SizeDelta = Vector2.Zero;
        Box(fill, fillColor.WithAlpha(0.8f), UIStyle.PanelRadius - 6f);
        PadCaption(rect, caption, UIStyle.Caption);
        var slider = rect.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.Direction = SliderDirection.BottomToTop;
        });
        rect.SceneObject.AddComponent<OnScreenSliderInput>(p =>
        {
            p.gradualPedal = slider;
            p.m_ControlPath = path;
        });
    }

    private static void PadButton(RectTransform pad, string glyph, string path, float pressedValue)
    {
        Box(pad, UIPalette.Panel.WithAlpha(0.6f), UIStyle.PanelRadius, 2f, UIPalette.PanelBorder);
        Text(Fill(pad, "Caption"), glyph, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        PadInput(pad, path, pressedValue);
    }

    private static void PadButton(RectTransform pad, LocalizedString caption, string path, float pressedValue)
    {
        Box(pad, UIPalette.Panel.WithAlpha(0.6f), UIStyle.PanelRadius, 2f, UIPalette.PanelBorder);
        PadCaption(pad, caption, UIStyle.Heading);
        PadInput(pad, path, pressedValue);
    }

    /// <summary>A bold caption over a whole pad in the player's language, shrunk where a translation is wider than the pad.</summary>
    private static void PadCaption(RectTransform pad, LocalizedString caption, float size)
    {
        var label = LocalizedText(Fill(pad, "Caption", 8f), caption, size, UIPalette.Text, TextAlignment.MiddleCenter);
        label.FontStyle = FontStyle.Bold;
        label.AutoShrink = true;
    }

    private static void PadInput(RectTransform pad, string path, float pressedValue)
    {
        pad.SceneObject.AddComponent<OnScreenButton>(b =>
        {
            b.ControlPath = path;
            b.PressedValue = pressedValue;
        });
    }

    /// <summary>A pad standing on the pads' line, <paramref name="left"/> from the left edge.</summary>
    private static RectTransform BottomLeft(RectTransform parent, string name, float left, float width, float height) =>
        Anchored(parent, name, new Vector2(left, DrivingHudLayout.PadsBottom), new Vector2(width, height), Vector2.Zero, Vector2.Zero);

    /// <summary>A pad standing on the pads' line, its right side <paramref name="right"/> from the right edge.</summary>
    private static RectTransform BottomRight(RectTransform parent, string name, float right, float width, float height) =>
        Anchored(parent, name, new Vector2(-right, DrivingHudLayout.PadsBottom), new Vector2(width, height), new Vector2(1f, 0f), new Vector2(1f, 0f));
}

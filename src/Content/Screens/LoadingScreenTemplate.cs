/*
 * Builds the loading screen as an object template: Create hands Build to UIKit.Screen, and Build
 * lays the backdrop, name, spinner and tip out at fixed positions on a 1920-unit-wide layout. The
 * spinner is twelve spokes under one parent, and that parent is given to the screen as
 * progressElement, so whatever the screen does to it moves all the spokes together. One tip key is
 * drawn per run of Build.
 */
using System.Numerics;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The loading screen: the game's name, a turning spinner and a driving tip.</summary>
public static class LoadingScreenTemplate
{
    private const int Spokes = 12;
    private const float SpinnerSize = 150f;

    // Each names only what the game has.
    private static readonly string[] s_tips = ["tip_handbrake", "tip_upgrades", "tip_wheel", "tip_reset", "tip_on_foot", "tip_races", "tip_wash"];

    public static ObjectTemplate Create() => UIKit.Screen<LoadingScreen>("Loading Screen", Build);

    private static void Build(LoadingScreen screen, RectTransform content)
    {
        ScreenLook.Background(content);
        Text(Place(content, "Name", 0f, 250f, 1920f, 150f), "<b>ROAD</b>HAVEN", 130f, UIPalette.Text, TextAlignment.MiddleCenter);
        LocalizedText(Place(content, "Tagline", 0f, 400f, 1920f, 50f), InterfaceTexts.Text("tagline"), UIStyle.Heading, UIPalette.Accent, TextAlignment.MiddleCenter);

        var holder = Place(content, "SpinnerHolder", 960f - SpinnerSize / 2f, 540f, SpinnerSize, SpinnerSize);
        Fill(holder, "Track").SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = Color.Clear;
            c.BorderWidth = 4f;
            c.BorderColor = UIPalette.Track;
        });
        var spinner = Fill(holder, "Spinner");
        for (var i = 0; i < Spokes; i++)
        {
            // Sine gives x and cosine gives y, so spoke 0 points straight up and the rest follow
            // clockwise. Spoke 3 has an angle of a quarter turn and sits at (54, 0), since 150 *
            // 0.36 = 54. The negative rotation below turns each spoke to lie along its own radius.
            var angle = i * MathF.Tau / Spokes;
            var spoke = Anchored(spinner, $"Spoke {i}", new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (SpinnerSize * 0.36f), new Vector2(12f, 34f));
            spoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
            // Opacity climbs round the ring, from about 0.22 at spoke 0 to exactly 1 at spoke 11,
            // which leaves a fading tail.
            var alpha = 0.15f + 0.85f * (i + 1f) / Spokes;
            spoke.SceneObject.AddComponent<Image>(img => img.Color = UIPalette.Accent.WithAlpha(alpha));
        }
        screen.progressElement = spinner;

        LocalizedText(Place(content, "Loading", 0f, 720f, 1920f, 50f), InterfaceTexts.Text("loading"), UIStyle.Body, UIPalette.TextMuted, TextAlignment.MiddleCenter).FontStyle = FontStyle.Bold;
        var tipPanel = Place(content, "Tip", 360f, 880f, 1200f, 100f);
        Box(tipPanel, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        var tip = s_tips[SharedRandom.Range(0, s_tips.Length)];
        var tipText = Text(Fill(tipPanel, "Text", 24f), string.Empty, UIStyle.Body, UIPalette.Text, TextAlignment.MiddleCenter);
        Localize(tipText, InterfaceTexts.Text(tip), text => $"<b><color=#FFB21E>{InterfaceTexts.Text("tip").GetLocalizedString()}</color></b>   {text}");
    }
}

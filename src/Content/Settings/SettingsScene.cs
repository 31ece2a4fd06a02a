using System.Numerics;
using Roadhaven.Content.Showcase;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Settings;

namespace Roadhaven.Content;

/// <summary>
/// The settings screen over the showcase world, which it hides as it hides any map, so quality, render scale and
/// language can be tried in the window, with a line that says what the keyboard, mouse and gamepad drive.
/// </summary>
public static class SettingsScene
{
    public const string Name = "Settings";

    /// <summary>Registers the scene outside the build order; open it with --scene Settings.</summary>
    public static void Register() => Scenes.Register(Name, -1, _ =>
    {
        Scenes.LoadAsync(ShowcaseScene.Name, LoadMode.Additive);
        new SceneObject("Settings Screen Opener").AddComponent<SettingsScreenOpener>();
        AddInputCheck();
    });

    private static void AddInputCheck()
    {
        var canvas = UIKit.ScreenCanvas(new SceneObject("Input Check"), sortingOrder: 100);
        var line = RectTransform.Create("Line", canvas);
        line.AnchorMin = new Vector2(0f, 0f);
        line.AnchorMax = new Vector2(1f, 0f);
        line.Pivot = new Vector2(0.5f, 0f);
        line.SizeDelta = new Vector2(-240f, 56f);
        line.AnchoredPosition = new Vector2(0f, 16f);
        UIKit.Box(line, UIPalette.Panel, UIStyle.ControlRadius, 2f);
        var label = UIKit.Text(UIKit.Fill(line, "Text", 8f), string.Empty, 28f, UIPalette.Text, TextAlignment.MiddleCenter);
        canvas.SceneObject.AddComponent<InputCheckPanel>(p => p.label = label);
    }
}

/*
 * Sets up a scene for UI tests: a host that steps frames, scripted pointers, and boxes whose
 * recorders write to one shared log. A test builds a canvas, puts boxes on it, drives it with
 * Click and reads the log through Events. The screen size and UISystem.Input are static, so
 * constructing a fixture sets them for the whole process.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.UI;

/// <summary>A 1920x1080 headless screen (one canvas unit per pixel) with scripted pointers.</summary>
internal sealed class UIFixture : IDisposable
{
    public readonly TestHost Host = new();
    public readonly ScriptedUIInput Input = new();
    public readonly List<string> Log = new();

    public UIFixture()
    {
        Screen.SetHeadlessSize(1920, 1080);
        UISystem.Input = Input;
    }

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = RectTransform.Create(name).SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A box with an image, its lower-left corner at (x, y) of its parent's lower-left corner.</summary>
    public RectTransform Box(string name, Component parent, float x, float y, float w, float h, bool recorder = true)
    {
        var rect = RectTransform.Create(name, parent.Transform);
        // With anchors and pivot all at zero, SizeDelta is the box's actual size and
        // AnchoredPosition its plain offset from the parent's corner.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(w, h);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SceneObject.AddComponent<Image>();
        if (recorder) rect.SceneObject.AddComponent<PointerRecorder>(r => r.Log = Log);
        return rect;
    }

    /// <summary>
    /// Press and release each get their own step, so the UI sees the pointer down before it goes
    /// up.
    /// </summary>
    public void Click(int pointer, Vector2 at)
    {
        Input.Press(pointer, at);
        Host.Step();
        Input.Release(pointer);
        Host.Step();
    }

    public string[] Events(string what) => Log.Where(l => l.EndsWith(" " + what, StringComparison.Ordinal)).ToArray();

    public void Dispose() => Host.Dispose();
}

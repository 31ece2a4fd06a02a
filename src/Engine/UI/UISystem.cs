using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI.Painting;

namespace Roadhaven.Engine.UI;

/// <summary>
/// The interface toolkit. Screen canvases (scaled from 1920x1080, stacked by sorting order) hold rectangles with graphics
/// (images, raw images, rich-text labels, rounded boxes and circles), canvas groups, masks and layout groups, and the
/// controls built on them (buttons, toggles, sliders, scroll views, text fields). Each frame, in the input phase, it fits
/// the canvases to the screen, runs layout, and routes pointers from <see cref="Input"/> to handlers: the topmost hit
/// graphic's object, searching up for a handler; drag and up stay with the pressed object; a click needs release over
/// the same object. In a window it draws the canvases with Raylib after the 3D pass; headless the same tree runs undrawn.
/// </summary>
public sealed class UISystem : EngineSystem
{
    private static readonly PointerRouter s_router = new();
    private static readonly List<PointerSample> s_samples = new();
    private static readonly List<UIKeyEvent> s_keys = new();
    private static readonly List<UIDrawItem> s_items = new();
    private static UIPainter? s_painter;
    // Set when the last frame's drawing laid the interface out; nothing of the game has run since, so pointers use it.
    private static bool s_drawnLayoutIsCurrent;

    /// <summary>Pixels a held pointer moves before a drag begins, at every start.</summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Where pointers and typing come from: the window's mouse and keyboard unless a test or client sets another.</summary>
    public static UIInputSource Input { get; set; } = new MouseUIInput();

    /// <summary>Pixels a held pointer must move before a drag begins.</summary>
    public static float DragThreshold
    {
        get => s_router.DragThreshold;
        set => s_router.DragThreshold = value;
    }

    /// <summary>Whether any pointer is over an interface graphic that takes hits, or holding one.</summary>
    public static bool IsPointerOverInterface => s_router.IsAnyPointerOverInterface;

    /// <summary>Whether the given pointer is over an interface graphic that takes hits.</summary>
    public static bool IsPointerOverInterfaceById(int pointerId) => s_router.IsPointerOverInterface(pointerId);

    /// <inheritdoc />
    public override int Order => 100;

    [RunStateReset]
    private static void ResetRun()
    {
        s_router.Clear();
        s_router.DragThreshold = DefaultDragThreshold;
        s_items.Clear();
        s_drawnLayoutIsCurrent = false;
        Input = new MouseUIInput();
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new UISystem());

    /// <summary>Every hit-taking graphic under a screen point, topmost first.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        var result = new List<Graphic>();
        for (var i = s_items.Count - 1; i >= 0; i--)
            if (Hits(s_items[i], screenPoint)) result.Add(s_items[i].Graphic);
        return result;
    }

    /// <summary>Fits canvases and runs layout now (the system also does it every frame).</summary>
    public static void Refresh()
    {
        var canvases = UICanvases.InDrawOrder();
        UITree.Layout(canvases, Screen.Width, Screen.Height);
        s_items.Clear();
        UITree.Collect(canvases, s_items);
    }

    /// <inheritdoc />
    public override void PollInput()
    {
        using (FrameTimings.Measure(FramePhase.Interface))
        {
            // In a window the layout drawn last frame is what the pointer points at; headless, nothing drew it.
            if (!s_drawnLayoutIsCurrent) Refresh();
            s_drawnLayoutIsCurrent = false;
        }
        s_samples.Clear();
        Input.ReadPointers(s_samples);
        s_router.Process(s_samples, TopmostObject);
        s_keys.Clear();
        Input.ReadKeys(s_keys);
        if (s_keys.Count > 0) InputField.Focused?.ProcessKeys(s_keys);
    }

    /// <inheritdoc />
    public override void DrawOverlay()
    {
        if (!Raylib_cs.Raylib.IsWindowReady()) return;
        Refresh();
        s_drawnLayoutIsCurrent = true;
        s_painter ??= new UIPainter();
        s_painter.Draw(s_items);
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        // GPU resources die with the window; freeing them after it closed would crash.
        if (Raylib_cs.Raylib.IsWindowReady()) s_painter?.Dispose();
        s_painter = null;
    }

    private static SceneObject? TopmostObject(Vector2 screenPoint)
    {
        for (var i = s_items.Count - 1; i >= 0; i--)
            if (Hits(s_items[i], screenPoint)) return s_items[i].Graphic.SceneObject;
        return null;
    }

    private static bool Hits(in UIDrawItem item, Vector2 screenPoint)
    {
        var graphic = item.Graphic;
        if (!item.BlocksRaycasts || !graphic.RaycastTarget || graphic.IsDestroyed || !graphic.IsActiveAndEnabled) return false;
        if (item.Canvas.RenderMode != CanvasRenderMode.ScreenSpace) return false;
        if (item.Clip is { } clip && !clip.Contains(screenPoint)) return false;
        return graphic.HitsLocalPoint(graphic.RectTransform.WorldToLocal(screenPoint));
    }
}

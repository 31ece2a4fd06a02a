using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>
/// The root of an interface tree. Screen canvases cover the screen, are scaled from <see cref="ReferenceResolution"/>
/// (matching width and height by <see cref="MatchWidthOrHeight"/>), draw in ascending <see cref="SortingOrder"/> and take
/// pointer hits in descending order; equal orders keep creation order. A canvas below another canvas is a plain rectangle.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    /// <summary>Screen or world placement.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>Stacking order among root canvases; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The resolution the interface is designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 matches the width, 1 the height, between blends them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit, set by the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    internal long CreationOrder => Sequence;

    /// <inheritdoc />
    protected internal override void OnEnable() => UICanvases.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => UICanvases.Remove(this);

    /// <summary>The scale from the reference resolution to a screen of the given size.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>Fits a screen canvas to the screen; called by the interface system every frame.</summary>
    internal void FitToScreen(int screenWidth, int screenHeight)
    {
        if (RenderMode != CanvasRenderMode.ScreenSpace || !IsRootCanvas) return;
        var screen = new Vector2(screenWidth, screenHeight);
        ScaleFactor = ComputeScale(screen, ReferenceResolution, MatchWidthOrHeight);
        var rect = RectTransform;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / ScaleFactor;
        Transform.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        rect.AnchoredPosition3D = new Vector3(screen * 0.5f, 0f);
        // A screen canvas may hang under a moving object (a character's own panels): the screen, not the parent, places it.
        if (Transform.Parent is null) Transform.LocalRotation = Quaternion.Identity;
        else (Transform.Position, Transform.Rotation) = (new Vector3(screen * 0.5f, 0f), Quaternion.Identity);
    }
}

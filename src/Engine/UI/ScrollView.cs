using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport (a masked rectangle; the scroll view's own by default) by dragging or
/// the wheel, kept within the content's edges, with inertia after a drag. <see cref="NormalizedPosition"/> is 0 at the
/// left and bottom, 1 at the right and top.
/// </summary>
public sealed class ScrollView : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>The moving rectangle that holds the items.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Keeps moving after a drag, slowing by <see cref="DecelerationRate"/> per second.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Current speed of the content in canvas units per second.</summary>
    public Vector2 Velocity => _velocity;

    private RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>The scroll position: 0 left or bottom, 1 right or top, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var (view, content) = Bounds();
            return new Vector2(Normalized(view.XMin, content.XMin, content.Width, view.Width), Normalized(view.YMin, content.YMin, content.Height, view.Height));
        }
        set
        {
            if (Content is null) return;
            var (view, content) = Bounds();
            var offset = new Vector2(
                content.Width > view.Width ? view.XMin - GameMath.Clamp01(value.X) * (content.Width - view.Width) - content.XMin : 0f,
                content.Height > view.Height ? view.YMin - GameMath.Clamp01(value.Y) * (content.Height - view.Height) - content.YMin : 0f);
            MoveContent(offset);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = new Vector2(NormalizedPosition.X, value);
    }

    /// <summary>Stops any inertia.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        var delta = ToViewUnits(eventData.Delta);
        var moved = MoveContent(Mask(delta));
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f) _velocity = Vector2.Lerp(_velocity, moved / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        var step = eventData.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f);
        _velocity = Vector2.Zero;
        MoveContent(Mask(delta));
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (_dragging || _velocity == Vector2.Zero || Content is null) return;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        var moved = MoveContent(Mask(_velocity * dt));
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (moved == Vector2.Zero || _velocity.Length() < 1f) _velocity = Vector2.Zero;
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private Vector2 ToViewUnits(Vector2 screenDelta)
    {
        var scale = ViewRect.Transform.LossyScale;
        return new Vector2(scale.X == 0f ? 0f : screenDelta.X / scale.X, scale.Y == 0f ? 0f : screenDelta.Y / scale.Y);
    }

    /// <summary>Moves the content by up to <paramref name="delta"/> view units, kept so it covers the view; returns the move made.</summary>
    private Vector2 MoveContent(Vector2 delta)
    {
        if (Content is null) return Vector2.Zero;
        var (view, content) = Bounds();
        var moved = new Vector2(ClampMove(delta.X, view.XMin, view.XMax, content.XMin, content.XMax), ClampMove(delta.Y, view.YMin, view.YMax, content.YMin, content.YMax));
        if (moved == Vector2.Zero) return moved;
        var before = NormalizedPosition;
        Content.AnchoredPosition += moved;
        if (NormalizedPosition != before) OnValueChanged.Invoke(NormalizedPosition);
        return moved;
    }

    private static float ClampMove(float delta, float viewMin, float viewMax, float contentMin, float contentMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin) return 0f;
        var low = viewMax - contentMax;
        var high = viewMin - contentMin;
        return Math.Clamp(delta, low, high);
    }

    /// <summary>The view's and the content's rectangles in the view's local space.</summary>
    private (RectBounds View, RectBounds Content) Bounds()
    {
        var view = ViewRect;
        Content!.SyncChain();
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        for (var i = 0; i < 4; i++)
        {
            var local = view.WorldToLocal(new Vector2(corners[i].X, corners[i].Y));
            corners[i] = new Vector3(local, 0f);
        }
        return (view.Rect, RectBounds.Enclosing(corners));
    }

    private static float Normalized(float viewMin, float contentMin, float contentSize, float viewSize) =>
        contentSize <= viewSize ? 0f : GameMath.Clamp01((viewMin - contentMin) / (contentSize - viewSize));
}

using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>
/// The rectangle of an interface object, beside its <see cref="Transform"/>: anchors in the parent's rectangle, a pivot,
/// an anchored position (of the pivot from the anchors' reference point, in canvas units) and a size delta. Rotation and
/// scale are the transform's. The transform's local position is kept equal to the pivot's place in the parent's rectangle,
/// so moving the transform moves the anchored position and the other way round. Screen canvases put world positions in
/// screen pixels with a bottom-left origin.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector3 _anchoredPosition;
    // Starts as if the origin had been written, so a transform moved before the first sync keeps its place.
    private Vector3 _writtenLocalPosition;

    /// <summary>Creates an active object with a rectangle under <paramref name="parent"/> (a root when null).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>Creates an object with a rectangle under another rectangle.</summary>
    public static RectTransform Create(string name, RectTransform parent) => Create(name, parent.Transform);

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(() => _anchorMin = value);
    }

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(() => _anchorMax = value);
    }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(() => _pivot = value);
    }

    /// <summary>The size minus the span between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(() => _sizeDelta = value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, with depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            _anchoredPosition = value;
            Sync();
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = AnchoredPosition3D;
            return new Vector2(p.X, p.Y);
        }
        set => AnchoredPosition3D = new Vector3(value, AnchoredPosition3D.Z);
    }

    /// <summary>The pivot's place in the parent's local space (the transform's local position).</summary>
    public Vector3 LocalPosition
    {
        get
        {
            Sync();
            return Transform.LocalPosition;
        }
        set => Transform.LocalPosition = value;
    }

    /// <summary>The rectangle with the nearest parent rectangle, or null for a root.</summary>
    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public RectBounds Rect
    {
        get
        {
            var size = Size;
            return new RectBounds(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The current width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            if (parent is null) return _sizeDelta;
            return parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Sets the width or height while keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRect;
        var span = parent is null ? Vector2.Zero : parent.Size * (_anchorMax - _anchorMin);
        SizeDelta = size - span;
    }

    /// <summary>Stretches over the whole parent with edge insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _pivot = new Vector2(0.5f);
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>The four corners in world space (screen pixels on a screen canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        SyncChain();
        var r = Rect;
        var matrix = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), matrix);
    }

    /// <summary>The four world corners as a new array.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned box around the world corners.</summary>
    public RectBounds WorldBounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return RectBounds.Enclosing(corners);
        }
    }

    /// <summary>Maps a world (screen-pixel) point into the local space of this rectangle, ignoring depth.</summary>
    public Vector2 WorldToLocal(Vector2 worldPoint)
    {
        SyncChain();
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Whether a world (screen-pixel) point falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint) => Rect.Contains(WorldToLocal(worldPoint));

    /// <summary>The anchors' reference point in the parent's local space.</summary>
    private Vector2 AnchorBase()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var parentSize = parent.Size;
        var parentMin = -parent._pivot * parentSize;
        var reference = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parentMin + parentSize * reference;
    }

    /// <summary>Keeps the transform's local position and the anchored position in step; an outside write to the transform wins.</summary>
    internal void Sync()
    {
        var local = Transform.LocalPosition;
        var anchorBase = AnchorBase();
        if (local != _writtenLocalPosition)
            _anchoredPosition = new Vector3(local.X - anchorBase.X, local.Y - anchorBase.Y, local.Z);
        var wanted = new Vector3(anchorBase.X + _anchoredPosition.X, anchorBase.Y + _anchoredPosition.Y, _anchoredPosition.Z);
        if (local != wanted) Transform.LocalPosition = wanted;
        _writtenLocalPosition = wanted;
    }

    /// <summary>Brings this rectangle and every rectangle above it up to date, root first.</summary>
    internal void SyncChain()
    {
        ParentRect?.SyncChain();
        Sync();
    }

    private void Change(Action change)
    {
        Sync();
        change();
        Sync();
    }
}

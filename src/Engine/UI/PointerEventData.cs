using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>What a pointer event handler is told: the pointer, where it is and what it pressed or drags.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The pointer: -1 for the mouse, 0 and up for touches and injected pointers.</summary>
    public int PointerId { get; }

    /// <summary>Screen position in pixels, bottom-left origin.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether a drag has begun since the press.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The object under the pointer, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that received the press, or null.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that receives the drag, or null.</summary>
    public SceneObject? DragTarget { get; internal set; }
}

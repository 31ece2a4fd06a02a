using System.Numerics;
using Roadhaven.Engine;
using Roadhaven.Engine.UI;

namespace Orvanta.Utilities;

/// <summary>A one-finger move gesture: each drag sends the finger's movement times <see cref="multiplier"/>; two fingers send nothing.</summary>
public sealed class OnScreenMoveGesture : OnScreenControl, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public bool invertX;
    public bool invertY;
    public Vector2 multiplier = new(0.1f, 0.1f);
    public string m_ControlPath = string.Empty;
    private Vector2 moveValue;
    private int pointerCount;

    protected override string ControlPathInternal
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    /// <summary>The value last sent.</summary>
    public Vector2 MoveValue => moveValue;

    public void OnPointerDown(PointerEventData eventData) => pointerCount++;

    public void OnPointerUp(PointerEventData eventData)
    {
        // A finger that went down before the control was enabled is released without having been counted.
        pointerCount = Math.Max(0, pointerCount - 1);
        moveValue = Vector2.Zero;
        SendValueToControl(moveValue);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (pointerCount == 1)
        {
            var moved = eventData.Delta * multiplier;
            moveValue = new Vector2(invertX ? -moved.X : moved.X, invertY ? -moved.Y : moved.Y);
        }
        else
        {
            moveValue = Vector2.Zero;
        }
        SendValueToControl(moveValue);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        pointerCount = 0;
        moveValue = Vector2.Zero;
    }
}

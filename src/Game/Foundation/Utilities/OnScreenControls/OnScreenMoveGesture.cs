using System.Numerics;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;

namespace Orvanta.Utilities;

/// <summary>A one-finger move gesture: each drag sends the finger's movement times <see cref="multiplier"/>; two fingers send nothing.</summary>
public sealed class OnScreenMoveGesture : OnScreenControl, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public bool invertX;
    public bool invertY;
    public Vector2 multiplier = new(0.1f, 0.1f);
    public string m_ControlPath = string.Empty;
    private Vector2 _moveValue;
    private int _pointerCount;

    protected override string ControlPathInternal
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    /// <summary>The value last sent.</summary>
    public Vector2 MoveValue => _moveValue;

    public void OnPointerDown(PointerEventData eventData) => _pointerCount++;

    public void OnPointerUp(PointerEventData eventData)
    {
        // A finger that went down before the control was enabled is released without having been counted.
        _pointerCount = Math.Max(0, _pointerCount - 1);
        _moveValue = Vector2.Zero;
        SendValueToControl(_moveValue);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_pointerCount == 1)
        {
            var moved = eventData.Delta * multiplier;
            _moveValue = new Vector2(invertX ? -moved.X : moved.X, invertY ? -moved.Y : moved.Y);
        }
        else
        {
            _moveValue = Vector2.Zero;
        }
        SendValueToControl(_moveValue);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pointerCount = 0;
        _moveValue = Vector2.Zero;
    }
}

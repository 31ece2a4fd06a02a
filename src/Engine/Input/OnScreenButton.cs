using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Input;

/// <summary>
/// An on-screen button: while a pointer holds it, its control reads <see cref="PressedValue"/>; released, it reads 0.
/// A pedal writes a trigger ("&lt;Gamepad&gt;/rightTrigger"), a steering pad an axis with −1 or 1.
/// </summary>
public sealed class OnScreenButton : OnScreenControl, IPointerDownHandler, IPointerUpHandler
{
    private string _controlPath = string.Empty;
    private int _pointersDown;

    /// <summary>The value sent while held; 1 by default.</summary>
    public float PressedValue { get; set; } = 1f;

    /// <summary>Whether a pointer holds the button.</summary>
    public bool IsHeld => _pointersDown > 0;

    protected override string ControlPathInternal
    {
        get => _controlPath;
        set => _controlPath = value;
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        _pointersDown++;
        SendValueToControl(PressedValue);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        // A pointer pressed before the button was enabled is released without having been counted.
        _pointersDown = Math.Max(0, _pointersDown - 1);
        if (_pointersDown == 0) SendValueToControl(0f);
    }

    /// <summary>Lets go of every pointer; the base sets the control back to zero.</summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        _pointersDown = 0;
    }
}

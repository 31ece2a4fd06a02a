/*
 * Each frame one component of the accelerometer reading is picked by the chosen axis, scaled and
 * sent to the control.
 */
using Roadhaven.Engine.Input;

namespace Orvanta.Utilities;

/// <summary>Sends one axis of the device's acceleration, times <see cref="valueFactor"/>, every frame.</summary>
public sealed class AccelerometerInput : OnScreenControl
{
    public InputAxis axis;
    public float valueFactor = 1f;
    public string m_ControlPath = string.Empty;

    protected override string ControlPathInternal
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    protected override void OnFrame()
    {
        var acceleration = InputSystem.Accelerometer.Acceleration;
        // A value outside the three named axes, such as a cast 3, throws here, so nothing is sent
        // that frame.
        var value = axis switch
        {
            InputAxis.X => acceleration.X,
            InputAxis.Y => acceleration.Y,
            InputAxis.Z => acceleration.Z,
            _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, null),
        };
        SendValueToControl(valueFactor * value);
    }
}

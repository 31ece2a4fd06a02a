using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// What the driver asks of a vehicle. Throttle, brakes and handbrake are 0..1, steering −1 (left) to 1 (right).
/// With <see cref="SwapInputInReverse"/> the throttle and brakes trade places while in reverse, so the brake pedal backs up.
/// One-shot requests (shifts, trailer, camera) stay set until the controller acts on them in its next frame.
/// With <see cref="AutoSetInput"/> the controller copies <see cref="VehicleControls.Read"/> into these values every frame.
/// </summary>
public sealed class VehicleInput
{
    private float _throttle;
    private float _brakes;
    private float _steering;
    private float _handbrake;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Throttle { get => _throttle; set => _throttle = GameMath.Clamp01(value); }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Brakes { get => _brakes; set => _brakes = GameMath.Clamp01(value); }

    /// <summary>−1 (full left) to 1 (full right); values outside are clamped.</summary>
    public float Steering { get => _steering; set => _steering = Math.Clamp(value, -1f, 1f); }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Handbrake { get => _handbrake; set => _handbrake = GameMath.Clamp01(value); }

    /// <summary>Whether the nitrous is asked for.</summary>
    public bool Boost { get; set; }

    /// <summary>Light switches; <see cref="VehicleLights"/> shows them.</summary>
    public bool LowBeamLights { get; set; }

    public bool HighBeamLights { get; set; }

    public bool HazardLights { get; set; }

    public bool LeftBlinker { get; set; }

    public bool RightBlinker { get; set; }

    /// <summary>One shot: couple the trailer in range, or uncouple the one attached.</summary>
    public bool TrailerAttachDetach { get; set; }

    /// <summary>One shot: switch to the next vehicle camera.</summary>
    public bool ChangeCamera { get; set; }

    /// <summary>One shot: a manual shift up.</summary>
    public bool ShiftUp { get; set; }

    /// <summary>One shot: a manual shift down.</summary>
    public bool ShiftDown { get; set; }

    /// <summary>Whether the player's controls drive these values every frame.</summary>
    public bool AutoSetInput { get; set; }

    /// <summary>Whether throttle and brakes trade places in reverse.</summary>
    public bool SwapInputInReverse { get; set; } = true;

    /// <summary>Sets every pedal and the steering to rest; lights and settings stay.</summary>
    public void ResetDriving()
    {
        Throttle = Brakes = Steering = Handbrake = 0f;
        Boost = false;
    }

    /// <summary>Copies the player's controls in; one shots only ever set, so a press is never lost before it is used.</summary>
    internal void Apply(in VehicleControlState state)
    {
        Throttle = state.Throttle;
        Brakes = state.Brakes;
        Steering = state.Steering;
        Handbrake = state.Handbrake;
        Boost = state.Boost;
        TrailerAttachDetach |= state.TrailerAttachDetach;
        ChangeCamera |= state.ChangeCamera;
        ShiftUp |= state.ShiftUp;
        ShiftDown |= state.ShiftDown;
        if (state.ToggleLights) LowBeamLights = !LowBeamLights;
        if (state.ToggleHazardLights) HazardLights = !HazardLights;
    }
}

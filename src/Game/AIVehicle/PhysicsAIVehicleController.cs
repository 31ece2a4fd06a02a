using Roadhaven.Engine.Vehicles;

namespace Orvanta.VehicleAISystem;

/// <summary>
/// A computer driver of a simulated vehicle. While it follows, the vehicle runs on the driver's pedals alone
/// (no player controls, no swapped pedals in reverse, gear changes only when asked for) and its own settings are
/// kept aside, to be given back when it stops; the vehicle's controller is switched on exactly while following.
/// </summary>
public sealed class PhysicsAIVehicleController : AIVehicleController
{
    private bool _swapInputInReverse;
    private DnrShiftMode _shiftType;

    /// <summary>The simulated vehicle; set by the scene builder.</summary>
    public VehicleController Vehicle { get; set; } = null!;

    public override float Speed => Vehicle.ForwardSpeed;

    public override float MaxSteerangle => Vehicle.Steering.MaxSteeringAngle;

    protected override void UpdateInput(float throttle, float brake, float steering)
    {
        var input = Vehicle.Input;
        input.Steering = steering;
        input.Brakes = brake;
        input.Throttle = MathF.Abs(throttle);
        var transmission = Vehicle.Transmission;
        if (throttle < 0f && transmission.Gear >= 0) transmission.ShiftInto(-1);
        else if (throttle > 0f && transmission.Gear <= 0) transmission.ShiftInto(1);
    }

    protected override void OnFollowStatusChange()
    {
        var input = Vehicle.Input;
        var transmission = Vehicle.Transmission;
        if (IsFollowing)
        {
            input.AutoSetInput = false;
            _swapInputInReverse = input.SwapInputInReverse;
            input.SwapInputInReverse = false;
            _shiftType = transmission.DnrShiftMode;
            transmission.DnrShiftMode = DnrShiftMode.RequireShiftInput;
        }
        else
        {
            transmission.DnrShiftMode = _shiftType;
            input.SwapInputInReverse = _swapInputInReverse;
        }
        Vehicle.Enabled = IsFollowing;
    }

    protected override void OnFrame()
    {
        if (IsFollowing && !Vehicle.Enabled) Vehicle.Enabled = true;
        base.OnFrame();
    }
}

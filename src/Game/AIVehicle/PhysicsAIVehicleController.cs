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
    // Set while the vehicle's own settings are kept aside: a second follow must not save the driver's over them.
    private bool _holdsVehicleSettings;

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
            if (!_holdsVehicleSettings)
            {
                _swapInputInReverse = input.SwapInputInReverse;
                _shiftType = transmission.DnrShiftMode;
                _holdsVehicleSettings = true;
            }
            input.SwapInputInReverse = false;
            transmission.DnrShiftMode = DnrShiftMode.RequireShiftInput;
        }
        else if (_holdsVehicleSettings)
        {
            transmission.DnrShiftMode = _shiftType;
            input.SwapInputInReverse = _swapInputInReverse;
            _holdsVehicleSettings = false;
        }
        Vehicle.Enabled = IsFollowing;
    }

    protected override void OnFrame()
    {
        if (IsFollowing && !Vehicle.Enabled) Vehicle.Enabled = true;
        base.OnFrame();
    }
}

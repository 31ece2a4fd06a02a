/*
 * Tests the drivetrain from its parts up: engine, torque curve, transmission, steering and tyre on
 * their own, then a Powertrain that joins engine, gearbox, differential and wheels. The parts are
 * stepped by hand with explicit time steps, and no physics runs. The wheels are scene components,
 * so a TestHost lives as long as each test, and their grounding and spin are simply assigned.
 * AllWheelDrive builds the four-wheel layout that the powertrain tests share.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Engine.Tests.Vehicles;

public sealed class PowertrainTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(100f)]
    [InlineData(298.28f)]
    public void The_most_power_over_the_speed_range_is_the_engines_rating_and_peaks_near_its_speed(float kilowatts)
    {
        var engine = new VehicleEngine { MaxPower = kilowatts, MaxPowerRPM = 6000f, IdleRPM = 800f, RevLimiterRPM = 7000f };
        // Sweeps the rev range in steps of 10 and keeps the strongest point. The power may miss
        // the rating by 0.2%, which is 0.2 kW at 100.
        var best = (Rpm: 0f, Power: 0f);
        for (var rpm = 800f; rpm <= 7000f; rpm += 10f)
            if (engine.GetPower(rpm) > best.Power) best = (rpm, engine.GetPower(rpm));
        Assert.Equal(kilowatts, best.Power, kilowatts * 0.002f);
        Assert.InRange(best.Rpm, 5900f, 6100f);
    }

    [Fact]
    public void Torque_follows_the_throttle_the_engine_brakes_when_closed_and_a_stopped_engine_gives_nothing()
    {
        var engine = new VehicleEngine { OutputRPM = 4000f };
        var full = engine.GetTorque(1f);
        Assert.True(full > 0f);
        // Torque at part throttle is the full torque times the throttle, less engine braking times
        // the closed share. The braking grows from nothing at idle to PeakTorque * EngineBraking
        // at the limiter. Adding back half of it at half throttle must leave exactly half the full
        // torque.
        Assert.Equal(full * 0.5f, engine.GetTorque(0.5f) + engine.PeakTorque * engine.EngineBraking * 0.5f * ((4000f - engine.IdleRPM) / (engine.RevLimiterRPM - engine.IdleRPM)), 2);
        Assert.True(engine.GetTorque(0f) < 0f);
        // Full throttle leaves no braking term, so the multiplier scales the whole result.
        Assert.Equal(full * 1.5f, engine.GetTorque(1f, powerMultiplier: 1.5f), 2);

        engine.Stop();
        Assert.False(engine.IsRunning);
        Assert.Equal(0f, engine.GetTorque(1f));
    }

    [Fact]
    public void The_rev_limiter_cuts_the_torque_for_its_cutoff_then_gives_it_back()
    {
        var engine = new VehicleEngine { RevLimiterRPM = 6000f, RevLimiterCutoff = 0.1f, OutputRPM = 6000f };
        engine.StepLimiter(0.02f);
        Assert.True(engine.IsLimiting);
        Assert.Equal(0f, engine.GetTorque(1f));
        // The revs drop below the limiter first, so that it is not set off again while six steps,
        // 0.12 s, outlast the 0.1 s cutoff.
        engine.OutputRPM = 5900f;
        for (var i = 0; i < 6; i++) engine.StepLimiter(0.02f);
        Assert.False(engine.IsLimiting);
        Assert.True(engine.GetTorque(1f) > 0f);
    }

    [Fact]
    public void Torque_curves_interpolate_between_keys_and_hold_outside_them()
    {
        // The keys are given out of order on purpose: the lookup has to go by key position, so -1
        // takes the value at 0 and 3 the value at 1.
        var curve = new TorqueCurve((1f, 0.5f), (0f, 1f));
        Assert.Equal(1f, curve.Evaluate(-1f));
        Assert.Equal(0.75f, curve.Evaluate(0.5f), 4);
        Assert.Equal(0.5f, curve.Evaluate(3f));
        Assert.Throws<ArgumentException>(() => new TorqueCurve());
    }

    [Fact]
    public void Shifts_clamp_to_the_gears_the_box_has_cut_the_drive_for_the_shift_duration_and_raise_an_event()
    {
        // The overall ratio is the gear's ratio times the final drive: 1 * 4 = 4 in third, and 3.5
        // * 4 = 14 in reverse, negated so that the drive turns backwards. Neutral is gear 0 with
        // ratio 0.
        var box = new Transmission { ForwardGears = new() { 3f, 2f, 1f }, ReverseGears = new() { 3.5f }, FinalGearRatio = 4f, ShiftDuration = 0.3f };
        var changes = new List<int>();
        box.GearChanged += changes.Add;
        box.ShiftInto(9);
        Assert.Equal(3, box.Gear);
        Assert.Equal(4f, box.CurrentRatio);
        Assert.True(box.IsShifting);
        box.Step(0.31f);
        Assert.False(box.IsShifting);
        box.ShiftInto(-5);
        Assert.Equal(-1, box.Gear);
        Assert.Equal(-14f, box.CurrentRatio);
        // Asking for the gear already engaged raises no event, so the list keeps just the two real
        // changes.
        box.ShiftInto(-1);
        Assert.Equal(new[] { 3, -1 }, changes);
        box.ShiftUp();
        Assert.Equal(0, box.Gear);
        Assert.Equal(0f, box.CurrentRatio);
    }

    [Fact]
    public void The_automatic_box_shifts_up_at_the_upshift_speed_and_down_only_when_the_lower_gear_keeps_clear()
    {
        var box = new Transmission { ForwardGears = new() { 3f, 2f, 1.5f }, UpshiftRPM = 6000f, DownshiftRPM = 3000f, ShiftDuration = 0f };
        box.ShiftInto(1);
        box.AutoShift(6100f);
        Assert.Equal(2, box.Gear);
        // 2900 rpm in second would be 2900 * 3 / 2 = 4350 in first, well under the upshift speed
        // of 6000, so the box goes down.
        box.AutoShift(2900f);
        Assert.Equal(1, box.Gear);
        box.ShiftInto(3);
        // 2900 rpm in third is 3867 in second: clear of the upshift point, so it goes down.
        box.AutoShift(2900f);
        Assert.Equal(2, box.Gear);

        // Third gear is free and 6500 is above the upshift speed, so only the manual type keeps
        // the box in second.
        box.TransmissionType = TransmissionType.Manual;
        box.AutoShift(6500f);
        Assert.Equal(2, box.Gear);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Holding_the_brake_at_a_standstill_engages_reverse_and_the_way_back_depends_on_the_swap(bool swap)
    {
        var box = new Transmission { ShiftDuration = 0f, ReverseHoldTime = 0.2f };
        box.ShiftInto(1);
        // Five steps hold the brake for 0.1 s, short of the 0.2 s hold time; the next ten bring it
        // to 0.3 s and reverse engages.
        for (var i = 0; i < 5; i++) box.StepDirection(0f, 1f, 0f, swap, 0.02f);
        Assert.Equal(1, box.Gear);
        for (var i = 0; i < 10; i++) box.StepDirection(0f, 1f, 0f, swap, 0.02f);
        Assert.Equal(-1, box.Gear);
        // Still holding the same pedal never flips it back.
        for (var i = 0; i < 30; i++) box.StepDirection(0f, 1f, 0f, swap, 0.02f);
        Assert.Equal(-1, box.Gear);

        // With the swap, the throttle chooses forwards in a single step. Without it, the brake
        // pedal has to be let go once and then held anew beyond the hold time, here 15 * 0.02 =
        // 0.3 s.
        if (swap)
        {
            box.StepDirection(1f, 0f, 0f, swap, 0.02f);
        }
        else
        {
            box.StepDirection(0f, 0f, 0f, swap, 0.02f);
            for (var i = 0; i < 15; i++) box.StepDirection(0f, 1f, 0f, swap, 0.02f);
        }
        Assert.Equal(1, box.Gear);
    }

    [Fact]
    public void Direction_changes_wait_for_a_standstill_and_never_happen_when_shift_input_is_required()
    {
        var box = new Transmission { ShiftDuration = 0f };
        box.ShiftInto(1);
        // The third argument is the speed: a whole second on the brake while moving at 10 must not
        // select reverse.
        for (var i = 0; i < 50; i++) box.StepDirection(0f, 1f, 10f, true, 0.02f);
        Assert.Equal(1, box.Gear);

        box.DnrShiftMode = DnrShiftMode.RequireShiftInput;
        box.ShiftInto(0);
        for (var i = 0; i < 50; i++) box.StepDirection(1f, 0f, 0f, true, 0.02f);
        Assert.Equal(0, box.Gear);
    }

    [Fact]
    public void The_steering_lock_eases_off_with_speed_and_the_wheels_follow_at_a_limited_rate()
    {
        var steering = new VehicleSteering { MaxSteeringAngle = 30f, HighSpeedSteeringAngle = 6f, HighSpeed = 40f, SteerSpeed = 100f };
        Assert.Equal(30f, steering.MaxAngleAt(0f));
        // Speed counts by its size, not its sign. Halfway to HighSpeed the lock is halfway between
        // the angles, 30 - 24 * 20 / 40 = 18, and beyond it stays at 6.
        Assert.Equal(18f, steering.MaxAngleAt(-20f));
        Assert.Equal(6f, steering.MaxAngleAt(80f));
        // 100 degrees a second for 0.1 s gives 10 degrees. The ten steps after it would add 100
        // more, but the lock holds the angle at 30.
        steering.Step(1f, 0f, 0.1f);
        Assert.Equal(10f, steering.Angle, 3);
        for (var i = 0; i < 10; i++) steering.Step(1f, 0f, 0.1f);
        Assert.Equal(30f, steering.Angle, 3);
        steering.Step(-1f, 0f, 0.05f);
        Assert.True(steering.Angle < 30f);
    }

    /// <summary>
    /// Half the peak slip already gives 0.75 of the grip, so the curve climbs steeply at first. The
    /// 0.75 at slip 40 has another source: it is SlideRatio, reached far past the peak.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, 0.75f)]
    [InlineData(8f, 1f)]
    [InlineData(-8f, -1f)]
    [InlineData(40f, 0.75f)]
    public void Tyre_grip_rises_to_its_peak_then_falls_to_the_sliding_share(float slip, float shareOfGrip)
    {
        var tyre = new TyreFriction { Grip = 1f, PeakSlip = 8f, SlideRatio = 0.75f };
        Assert.Equal(shareOfGrip, tyre.Evaluate(slip), 3);
    }

    [Fact]
    public void A_stiffer_tyre_reaches_its_peak_sooner()
    {
        var soft = new TyreFriction();
        var stiff = new TyreFriction { Stiffness = 2f };
        Assert.True(stiff.Evaluate(2f) > soft.Evaluate(2f));
        // Doubling the stiffness halves the slip needed for the peak, while the peak grip itself
        // stays the same.
        Assert.Equal(soft.Grip, stiff.Evaluate(soft.PeakSlip / 2f), 3);
    }

    private static WheelController Wheel(bool grounded)
    {
        var wheel = new SceneObject("Wheel").AddComponent<WheelController>();
        wheel.IsGrounded = grounded;
        return wheel;
    }

    /// <summary>
    /// Differential outputs and DrivenOutput refer to groups and differentials by name, so the
    /// names must match. The box is put in first and stepped for a second, because no drive passes
    /// while a shift is running.
    /// </summary>
    private static Powertrain AllWheelDrive(bool frontGrounded, bool rearGrounded, float rearBias)
    {
        var powertrain = new Powertrain
        {
            WheelGroups =
            {
                new WheelGroup { Name = "Front", Wheels = { Wheel(frontGrounded), Wheel(frontGrounded) } },
                new WheelGroup { Name = "Rear", Wheels = { Wheel(rearGrounded), Wheel(rearGrounded) } },
            },
            Differentials = { new Differential { Name = "Center", OutputA = "Front", OutputB = "Rear", BiasAB = rearBias } },
            DrivenOutput = "Center",
        };
        powertrain.Transmission.ShiftInto(1);
        powertrain.Transmission.Step(1f);
        return powertrain;
    }

    /// <summary>
    /// The bias is the rear's share: 0.7 gives the front 0.3. When one side is in the air, the bias
    /// no longer counts and the grounded side gets everything.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.7f, 0.3f, 0.7f)]
    [InlineData(true, true, 0f, 1f, 0f)]
    [InlineData(false, true, 0.3f, 0f, 1f)]
    [InlineData(true, false, 0.7f, 1f, 0f)]
    public void A_differential_splits_by_its_bias_and_passes_an_airborne_sides_share_across(bool front, bool rear, float bias, float frontShare, float rearShare)
    {
        var powertrain = AllWheelDrive(front, rear, bias);
        powertrain.Step(1f, 1f, true, 0.02f);
        var groups = powertrain.WheelGroups;
        // Dividing by the total leaves the shares independent of how much torque the engine
        // happens to make.
        var total = powertrain.Wheels.Sum(w => w.DriveTorque);
        Assert.True(total > 0f);
        Assert.Equal(frontShare, groups[0].Wheels.Sum(w => w.DriveTorque) / total, 3);
        Assert.Equal(rearShare, groups[1].Wheels.Sum(w => w.DriveTorque) / total, 3);
        Assert.Equal(groups[1].Wheels[0].DriveTorque, groups[1].Wheels[1].DriveTorque);
    }

    [Fact]
    public void Without_fuel_or_in_neutral_no_torque_reaches_the_wheels_and_a_dry_engine_dies()
    {
        var powertrain = AllWheelDrive(true, true, 0.5f);
        powertrain.Step(1f, 1f, canDrive: false, 0.02f);
        Assert.All(powertrain.Wheels, w => Assert.Equal(0f, w.DriveTorque));
        // The drive is gone in the first step, but the engine takes time to run down, so it gets
        // another four seconds.
        for (var i = 0; i < 200; i++) powertrain.Step(1f, 1f, canDrive: false, 0.02f);
        Assert.False(powertrain.Engine.IsRunning);

        var neutral = AllWheelDrive(true, true, 0.5f);
        neutral.Transmission.ShiftInto(0);
        for (var i = 0; i < 50; i++) neutral.Step(1f, 1f, true, 0.02f);
        Assert.All(neutral.Wheels, w => Assert.Equal(0f, w.DriveTorque));
        Assert.True(neutral.Engine.OutputRPM > neutral.Engine.IdleRPM);
    }

    [Fact]
    public void A_slipping_clutch_holds_the_launch_revs_and_the_engine_follows_the_wheels_above_them()
    {
        // The wheels stand still, so a rigid link would pull the engine to zero rpm. The clutch
        // slips instead and lets it turn at LaunchRPM.
        var powertrain = AllWheelDrive(true, true, 0.5f);
        powertrain.Step(1f, 1f, true, 0.02f);
        Assert.Equal(powertrain.LaunchRPM, powertrain.Engine.OutputRPM, 1);

        foreach (var wheel in powertrain.Wheels) wheel.AngularVelocity = 40f;
        powertrain.Step(1f, 1f, true, 0.02f);
        // Converts wheel spin from radians a second to rpm: 40 is about 382 rpm at the wheel,
        // multiplied by the overall ratio.
        var expected = 40f * powertrain.Transmission.CurrentRatio * 60f / (2f * MathF.PI);
        Assert.Equal(expected, powertrain.Engine.OutputRPM, 1);
    }
}

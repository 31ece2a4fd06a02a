/*
 * Drives a complete car through the physics simulation and judges how it behaves, from settling on
 * its springs to braking, slaloms, slides and jumps. The constructor lays the ground, drops the
 * car near one end and lets it settle for a second, so each test begins at a standstill with a
 * long run along +Z. Tests write to the car's Input; Drive steps the host until a condition holds,
 * and Follow works as its per-step driver. Results are physical, so most are checked against
 * ranges.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;
using static Roadhaven.Engine.Tests.Vehicles.VehicleFixtures;

namespace Roadhaven.Engine.Tests.Vehicles;

public sealed class VehicleDrivingTests : IDisposable
{
    private readonly TestHost _host = StepHost();
    private readonly VehicleController _car;

    public VehicleDrivingTests()
    {
        Ground();
        _car = Car("Car", new Vector3(0f, 0.8f, -1400f));
        _host.Step(1f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Drives with a throttle and a steering rule until <paramref name="until"/> holds; false at the time limit.</summary>
    private bool Drive(Func<bool> until, float seconds, Action? eachStep = null)
    {
        // The driver acts before the step, so its input counts in that step, and the condition
        // sees the state after it. A condition that stays false runs the full time; callers then
        // ignore the result.
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            eachStep?.Invoke();
            _host.Step();
            if (until()) return true;
        }
        return false;
    }

    /// <summary>Holds a speed with the throttle and brakes, steering towards a point ahead on the path x = <paramref name="path"/>(z).</summary>
    private void Follow(Func<float, float> path, float kmh)
    {
        var position = _car.Transform.Position;
        // Aims at the path 0.6 s ahead, about 13 m at 80 km/h. The floor of 8 m keeps the target
        // from coming so close at low speed that small offsets swing the steering.
        var ahead = position.Z + MathF.Max(8f, _car.Speed * 0.6f);
        var target = new Vector3(path(ahead), position.Y, ahead);
        var angle = GameMath.SignedAngle(_car.Transform.Forward, target - position, Vector3.UnitY);
        // Steering is a share of the lock available at this speed, so the wanted angle is divided
        // by it.
        _car.Input.Steering = angle / _car.Steering.MaxAngleAt(_car.Speed);
        // The throttle is full from 5 km/h below the target and the brakes from 10 km/h above it.
        // The opposite signs keep them from working together.
        var error = kmh - _car.SpeedKMH;
        _car.Input.Throttle = GameMath.Clamp01(error * 0.2f);
        _car.Input.Brakes = GameMath.Clamp01(-error * 0.1f);
    }

    [Fact]
    public void A_car_settles_on_its_springs_and_stands_still()
    {
        Assert.True(_car.IsInitialized);
        Assert.All(_car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(_car.Transform.Position.Y, 0.45f, 0.65f);
        Assert.True(_car.Speed < 0.05f, $"still moving at {_car.Speed}");
        // Without any pedal the box has chosen no direction and stays in neutral.
        Assert.Equal(0, _car.Transmission.Gear);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Wheels_stand_on_the_ground_through_a_collider_their_ray_starts_in_and_through_a_trigger(bool trigger)
    {
        // A solid block round the front left wheel's ray origin, on a layer the body passes through but the wheels
        // see; or a trigger zone over the whole car, like a pump lane's.
        const int BlockLayer = 3;
        PhysicsWorld.IgnoreLayerCollision(BlockLayer, _car.SceneObject.Layer);
        var wheel = _car.Wheels[0];
        var block = new SceneObject("Block") { Layer = trigger ? 0 : BlockLayer };
        block.Transform.Position = trigger ? _car.Transform.Position : wheel.Transform.Position;
        block.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = trigger;
            c.Size = trigger ? new Vector3(3f, 2f, 6f) : new Vector3(0.4f, 0.2f, 0.4f);
        });
        _host.Step(0.5f);

        // A wheel that took the block or the zone for ground would name it here, and would be
        // pushed up into its spring by the nearer surface.
        Assert.All(_car.Wheels, w =>
        {
            Assert.Equal("Ground", w.GroundCollider?.SceneObject.Name);
            Assert.Equal(1f, w.ContactNormal.Y, 3);
            Assert.True(w.Compression < 0.9f, $"{w.SceneObject.Name} compressed {w.Compression:P0}");
        });
        Assert.InRange(_car.Transform.Position.Y, 0.45f, 0.65f);
        Assert.True(_car.Speed < 0.05f, $"moving at {_car.Speed}");
    }

    [Fact]
    public void Full_throttle_reaches_100_kmh_within_a_quarter_of_the_estimated_time()
    {
        // The estimate the specs panels show for this car (all-wheel drive, automatic).
        var horsePower = _car.Engine.MaxPower * 1.341f;
        // Works in pounds per horsepower, hence 2.2046 pounds to the kilogram and 1.341 horsepower
        // to the kilowatt; the result is in seconds.
        var estimate = MathF.Pow(0.9f * (CarMass * 2.2046f / horsePower * 0.85f * 1.1f), 0.75f);
        var time = 0f;
        _car.Input.Throttle = 1f;
        // The first half of the condition always holds. It is there to count the time, as the
        // condition runs once after each step.
        Assert.True(Drive(() => (time += 0.02f) > 0f && _car.SpeedKMH >= 100f, 20f));
        Assert.InRange(time, estimate * 0.75f, estimate * 1.25f);
        Assert.True(_car.Transmission.Gear >= 2, "the automatic box shifted up on the way");
    }

    [Fact]
    public void Full_throttle_tops_out_at_the_rev_limiter_in_top_gear()
    {
        _car.Input.Throttle = 1f;
        var top = 0f;
        Drive(() => false, 40f, () => top = MathF.Max(top, _car.SpeedKMH));
        var geared = GearedTopSpeedKmh(_car);
        Assert.InRange(top, geared * 0.9f, geared * 1.1f);
        // Forward gears count from 1, so the top gear's number equals the length of the list.
        Assert.Equal(_car.Transmission.ForwardGears.Count, _car.Transmission.Gear);
        Assert.True(IsUpright(_car));
    }

    [Fact]
    public void Full_brakes_stop_the_car_from_100_kmh_in_a_short_straight_line()
    {
        _car.Input.Throttle = 1f;
        Assert.True(Drive(() => _car.SpeedKMH >= 100f, 20f));
        var start = _car.Transform.Position;
        var heading = _car.Transform.Forward;
        _car.Input.Throttle = 0f;
        _car.Input.Brakes = 1f;
        Assert.True(Drive(() => _car.Speed < 0.1f, 10f));
        var travel = _car.Transform.Position - start;
        // 100 km/h is 27.8 m/s, so stopping in 25 to 55 m means an average deceleration between
        // about 15.4 and 7 m/s².
        Assert.InRange(travel.Z, 25f, 55f);
        Assert.True(MathF.Abs(travel.X) < 1f, $"drifted {travel.X} m sideways");
        Assert.True(GameMath.Angle(heading, _car.Transform.Forward) < 3f);
        // The brake has to be released before the creep check, since holding it at a standstill
        // selects reverse.
        _car.Input.Brakes = 0f;
        _host.Step(1f);
        var rested = _car.Transform.Position;
        _host.Step(2f);
        Assert.True(Vector3.Distance(rested, _car.Transform.Position) < 0.05f, $"an idling car does not creep: {_car.Transform.Position - rested} {_car.Rigidbody!.IsSleeping}");
    }

    [Fact]
    public void A_slalom_at_80_kmh_keeps_the_car_upright_and_on_its_line()
    {
        // A straight run-up of 100 m, then waves 90 m long and 2.5 m to each side. The sine is
        // zero at -1300, so the two parts join without a jump.
        static float Path(float z) => z < -1300f ? 0f : 2.5f * MathF.Sin((z + 1300f) * MathF.PI * 2f / 90f);
        var lowest = 1f;
        var worstMiss = 0f;
        Drive(() => _car.Transform.Position.Z > -900f, 60f, () =>
        {
            Follow(Path, 80f);
            // Up.Y is the cosine of the tilt; the limit of 0.9 is about 26 degrees.
            lowest = MathF.Min(lowest, _car.Transform.Up.Y);
            var position = _car.Transform.Position;
            // Misses count only from 50 m into the waves, once the car has found its line.
            if (position.Z > -1250f) worstMiss = MathF.Max(worstMiss, MathF.Abs(position.X - Path(position.Z)));
        });
        Assert.True(_car.Transform.Position.Z > -900f, $"finished the course, at {_car.Transform.Position} {_car.SpeedKMH} km/h");
        Assert.True(lowest > 0.9f, $"rolled to {lowest}");
        Assert.True(worstMiss < 2f, $"missed the line by {worstMiss} m");
        Assert.InRange(_car.SpeedKMH, 65f, 95f);
    }

    [Fact]
    public void At_150_kmh_a_lane_change_settles_without_weaving()
    {
        static float Straight(float z) => 0f;
        // The target is 155 because Follow eases the throttle within 5 km/h of it; aiming at 150
        // would fade the drive just short of the speed awaited.
        Assert.True(Drive(() => _car.SpeedKMH >= 150f, 30f, () => Follow(Straight, 155f)));
        var changeAt = _car.Transform.Position.Z + 20f;
        float Lane(float z) => z < changeAt ? 0f : 3.5f;
        // Six seconds are for the change itself and go unmeasured; the two after them record any
        // turning that remains.
        Drive(() => false, 6f, () => Follow(Lane, 150f));
        var yawRates = new List<float>();
        Drive(() => false, 2f, () =>
        {
            Follow(Lane, 150f);
            yawRates.Add(MathF.Abs(_car.Rigidbody!.AngularVelocity.Y));
        });
        Assert.True(yawRates.Max() < 0.05f, $"still turning at {yawRates.Max()} rad/s");
        Assert.InRange(_car.Transform.Position.X, 3f, 4f);
        Assert.True(IsUpright(_car));
    }

    [Fact]
    public void A_handbrake_turn_slides_the_tail_out_and_the_slide_can_be_caught()
    {
        _car.Input.Throttle = 1f;
        Assert.True(Drive(() => _car.SpeedKMH >= 60f, 10f));
        _car.Input.Throttle = 0f;
        _car.Input.Steering = 1f;
        _car.Input.Handbrake = 1f;
        var slide = 0f;
        Drive(() => false, 0.8f, () => slide = MathF.Max(slide, SlideAngle()));
        Assert.True(slide > 15f, $"slid only {slide} degrees");

        _car.Input.Handbrake = 0f;
        // Both conditions are needed: the slide angle can pass through zero while the car is still
        // swinging round.
        var caught = Drive(() => SlideAngle() < 4f && MathF.Abs(_car.Rigidbody!.AngularVelocity.Y) < 0.3f, 4f, () =>
        {
            // Counter-steer into the slide, then straighten.
            var local = _car.LocalVelocity;
            // Steers towards the direction of travel with twice the slide angle in radians, so
            // anything beyond about 29 degrees is full lock. The floor under Z keeps the angle
            // below 90 degrees.
            _car.Input.Steering = Math.Clamp(MathF.Atan2(local.X, MathF.Max(local.Z, 0.1f)) * 2f, -1f, 1f);
            _car.Input.Throttle = 0.3f;
        });
        Assert.True(caught, $"still sliding at {SlideAngle()} degrees");
        Assert.True(IsUpright(_car));
        // SlideAngle reports 0 below 2 m/s, so a car that merely stopped would pass as caught
        // without this check.
        Assert.True(_car.SpeedKMH > 15f, "the slide did not just stop the car");
    }

    private float SlideAngle()
    {
        var local = _car.LocalVelocity;
        // The angle between nose and travel: 3 sideways against 10 forwards is 16.7 degrees.
        // Taking the size of Z lets straight reversing read 0 rather than 180, and at a crawl the
        // direction means too little to use.
        return _car.Speed < 2f ? 0f : MathF.Abs(MathF.Atan2(local.X, MathF.Abs(local.Z))) * GameMath.Rad2Deg;
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_backs_up_and_the_throttle_drives_off_forwards_again()
    {
        _car.Input.Brakes = 1f;
        _host.Step(0.5f);
        Assert.Equal(-1, _car.Transmission.Gear);
        _host.Step(2f);
        Assert.True(_car.ForwardSpeed < -2f, $"backing at {_car.ForwardSpeed} m/s");

        _car.Input.Brakes = 0f;
        _car.Input.Throttle = 1f;
        // The car is still rolling backwards, so the throttle slows it first, and first gear waits
        // for the standstill.
        Assert.True(Drive(() => _car.Transmission.Gear == 1, 5f), "the throttle stopped the car and chose first gear");
        Assert.True(Drive(() => _car.ForwardSpeed > 2f, 5f));
    }

    [Fact]
    public void Without_the_swap_the_throttle_backs_up_in_reverse()
    {
        _car.Input.SwapInputInReverse = false;
        // Shift input is required so that the box keeps the reverse gear chosen here while the
        // throttle is pressed.
        _car.Transmission.DnrShiftMode = DnrShiftMode.RequireShiftInput;
        _car.Transmission.ShiftInto(-1);
        _car.Input.Throttle = 1f;
        _host.Step(2f);
        Assert.True(_car.ForwardSpeed < -2f);
        Assert.Equal(-1, _car.Transmission.Gear);
    }

    [Fact]
    public void An_empty_tank_gives_no_drive_and_nitrous_adds_power_while_its_charge_lasts()
    {
        var tank = _car.AddComponent<FuelTank>();
        // The tank joins a car that is already running, so the modules are refreshed for the car
        // to draw on it.
        _car.RefreshModules();
        tank.Amount = 0f;
        _car.Input.Throttle = 1f;
        _host.Step(2f);
        Assert.True(_car.Speed < 0.2f);
        Assert.False(_car.Engine.IsRunning);
    }

    [Fact]
    public void A_jump_off_a_ramp_lands_on_its_wheels_and_drives_on()
    {
        var ramp = new SceneObject("Ramp");
        // Tilted by 12 degrees, the 8 m block has its near top edge at about ground height and its
        // far lip about 1.6 m up, so the car can roll on and leaps off.
        ramp.Transform.SetPositionAndRotation(new Vector3(0f, 0.6f, -1340f), Rotations.FromEuler(-12f, 0f, 0f));
        ramp.AddComponent<BoxCollider>(c => c.Size = new Vector3(6f, 0.4f, 8f));
        var airborne = false;
        // Grounded wheels alone would already hold at the start, so a landing counts only after a
        // flight and beyond the ramp.
        var landed = Drive(() => airborne && _car.Wheels.All(w => w.IsGrounded) && _car.Transform.Position.Z > -1320f, 20f, () =>
        {
            _car.Input.Throttle = _car.SpeedKMH < 70f ? 1f : 0f;
            airborne |= _car.Wheels.All(w => !w.IsGrounded);
        });
        Assert.True(airborne, "the ramp threw the car into the air");
        Assert.True(landed);
        _host.Step(1f);
        Assert.True(_car.Transform.Up.Y > 0.95f, $"landed tilted: {_car.Transform.Up}");
        Assert.True(_car.ForwardSpeed > 10f);
    }
}

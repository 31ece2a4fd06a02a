/*
 * Drives the physics car over flat ground and checks what comes out of navigator, sensors, state
 * machine and vehicle together. Each test places a car, gives it a navigator through StartFollow
 * and steps the host, mostly through Drive, which stops at a condition or a time limit and lets
 * the test record extremes on the way. The later tests look at the hand-over instead: which inputs
 * and settings the driver writes to the vehicle, and which it gives back. Time is simulated, so
 * the limits are seconds of the host's clock.
 */
using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Vehicles;
using static Roadhaven.Game.Tests.AIVehicle.DriverFixtures;

namespace Roadhaven.Game.Tests.AIVehicle;

public sealed class PhysicsAIVehicleControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own host. The field is set before
    /// the constructor body runs, so the host exists when the ground is added.
    /// </summary>
    private readonly TestHost _host = Host();

    public PhysicsAIVehicleControllerTests() => Ground();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leaves height out, because the car's origin rides above the ground while routes lie at
    /// height zero.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Steps until <paramref name="until"/> holds; false at the time limit.</summary>
    private bool Drive(Func<bool> until, float seconds, Action? eachStep = null)
    {
        for (var t = 0f; t < seconds; t += _host.FrameSeconds)
        {
            _host.Step();
            // Runs before the condition, so a condition such as the lap progress already sees this
            // step's measurement.
            eachStep?.Invoke();
            if (until()) return true;
        }
        return false;
    }

    [Fact]
    public void A_driver_started_in_its_first_frame_laps_a_closed_spline_without_leaving_the_road()
    {
        var loop = Loop(50f);
        // The loop starts at (0, 0, 50) heading towards +X, so a yaw of 90° sets the car on the
        // line facing along it.
        var car = PhysicsCar(new Vector3(0f, 0.8f, 50f), yawDegrees: 90f);
        car.StartFollow(new SplineNavigator(car.VehiclePivot, loop, float.PositiveInfinity, 10f, 0.2f));

        var lastPercent = 0.0;
        var progress = 0.0;
        var worst = 0f;
        // Five percent more than a lap takes the car over the seam of the loop. That is about 330
        // m, so a mean of 5.5 m/s is enough to make the time limit.
        var lapped = Drive(() => progress >= 1.05, 60f, () =>
        {
            var position = car.Transform.Position;
            var sample = loop.Project(position);
            var step = sample.Percent - lastPercent;
            // Undoes the jump at the seam: going from 0.99 to 0.01 reads as -0.98 and becomes
            // +0.02, and the same move backwards becomes -0.02. This holds as long as a step
            // covers less than half a lap.
            progress += step < -0.5 ? step + 1.0 : step > 0.5 ? step - 1.0 : step;
            lastPercent = sample.Percent;
            worst = MathF.Max(worst, Flat(sample.Position, position));
        });

        Assert.True(lapped, $"only {progress:P0} of a lap, at {car.SpeedKMH:0} km/h");
        Assert.True(worst < 3.5f, $"{worst:0.0} m off the line");
        Assert.True(car.IsFollowing);
        Assert.True(car.Vehicle.SpeedKMH > 20f);
    }

    [Fact]
    public void It_brakes_through_a_sharp_corner_and_stops_at_the_end()
    {
        var corner = new Vector3(0f, 0f, 120f);
        var end = new Vector3(80f, 0f, 120f);
        var car = PhysicsCar(new Vector3(0f, 0.8f, 0f));
        var route = new WaypointNavigator(car.VehiclePivot, [new Vector3(0f, 0f, 60f), corner, end], 90f, 4f);
        car.StartFollow(route);

        var fastest = 0f;
        var slowestInTurn = float.PositiveInfinity;
        var turnBrake = 0f;
        var arrived = Drive(() => !car.IsFollowing, 60f, () =>
        {
            // Up to index 1 the car is on the straight towards the corner. Index 2 begins within 4
            // m of the corner, the reach distance, so braking and lowest speed are taken only from
            // the turn onwards.
            if (route.NextPointIndex <= 1) fastest = MathF.Max(fastest, car.SpeedKMH);
            if (route.NextPointIndex != 2) return;
            turnBrake = MathF.Max(turnBrake, car.Brake);
            slowestInTurn = MathF.Min(slowestInTurn, car.SpeedKMH);
        });

        Assert.True(arrived, $"still driving at {car.Transform.Position}");
        Assert.True(fastest > 70f, $"never faster than {fastest:0} km/h");
        // Past the corner the steering it needs is far beyond what its speed allows: the bend rule brakes.
        Assert.InRange(turnBrake, 0.5f, 1f);
        Assert.True(slowestInTurn < 40f, $"never slower than {slowestInTurn:0} km/h in the turn");
        Assert.True(Flat(car.Transform.Position, end) < 6f, $"stopped at {car.Transform.Position}");
        var stoppedAt = car.Transform.Position;
        // A car that kept rolling after the driver let go would show up in these two extra
        // seconds.
        _host.Step(2f);
        Assert.True(Flat(car.Transform.Position, stoppedAt) < 0.1f);
    }

    [Fact]
    public void It_stops_short_of_an_obstacle_ahead()
    {
        Obstacle(new Vector3(0f, 1f, 40.5f));
        var car = PhysicsCar(new Vector3(0f, 0.8f, 0f));
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 100f);
        car.StartFollow(new DirectlyNavigator(car.VehiclePivot, target.Transform, 60f, 3f));

        var nose = 0f;
        // The condition never holds, so the full 40 s run. Adding 2.1 m turns the car's centre
        // into its nose, and keeping the maximum catches an overshoot even if the car moved back
        // later.
        Drive(() => false, 40f, () => nose = MathF.Max(nose, car.Transform.Position.Z + 2.1f));
        var settled = car.Transform.Position;
        _host.Step(3f);

        // It creeps up to where the obstacle reads 1 m ahead and holds there, well short of the wall at 40 m.
        Assert.InRange(nose, 34f, 39f);
        Assert.True(Flat(car.Transform.Position, settled) < 0.3f, $"still moving at {car.SpeedKMH:0.0} km/h");
        Assert.InRange(car.FrontSensor.Distance, 0.5f, 1.5f);
        Assert.True(car.FrontSensor.HasDetection);
        // It waits in the follow state, so standing before this obstacle has not made it reverse.
        Assert.True(car.StateManager.IsCurrentState<AIVehicleFollowState>());
    }

    [Fact]
    public void Stuck_at_a_wall_it_backs_up_turning_away_then_drives_on()
    {
        // The near face is at z = 3.9 and the nose at 2.1, so the car starts with only 1.8 m of
        // room.
        var wall = Obstacle(new Vector3(0f, 1f, 4.4f));
        var car = PhysicsCar(new Vector3(0f, 0.8f, 0f));
        car.StartFollow(new SplineNavigator(car.VehiclePivot, Line(Vector3.Zero, new Vector3(8f, 0f, 100f)), 50f, 10f, 0.2f));

        Assert.True(Drive(() => car.StateManager.IsCurrentState<AIVehicleBackwardMoveState>(), 5f), "never backed up");
        var reversed = 0f;
        // Speed is signed and negative in reverse, so the minimum is the fastest backing speed.
        Assert.True(Drive(() => car.StateManager.IsCurrentState<AIVehicleFollowState>(), 20f, () => reversed = MathF.Min(reversed, car.Speed)),
            $"still backing at {car.Transform.Position}");
        Assert.True(reversed < -1f, $"never reversed faster than {reversed:0.0} m/s");
        Assert.True(car.FrontSensor.Distance > 3f);
        // On the step that returns to following the pedals are full brake and no throttle, which
        // checks the backward roll before the car drives on.
        Assert.True(car.Throttle == 0f && car.Brake == 1f);

        EngineObject.Destroy(wall);
        Assert.True(Drive(() => car.Transform.Position.Z > 20f, 20f), $"did not drive on from {car.Transform.Position}");
    }

    [Fact]
    public void Disabling_the_driver_zeroes_the_vehicle_inputs_at_once()
    {
        var car = PhysicsCar(new Vector3(0f, 0.8f, 0f));
        // The line leans sideways so that steering is in use; otherwise finding it at zero later
        // would prove nothing.
        car.StartFollow(new SplineNavigator(car.VehiclePivot, Line(Vector3.Zero, new Vector3(20f, 0f, 200f)), 80f, 10f, 0.2f));
        _host.Step(2f);
        var input = car.Vehicle.Input;
        Assert.True(input.Throttle > 0.5f);
        Assert.NotEqual(0f, input.Steering);

        car.Enabled = false;

        // No step has run since the driver was disabled, so the zeroing has to happen in the
        // disabling itself. The steps after it show that nothing writes the inputs again.
        Assert.Equal((0f, 0f, 0f), (input.Throttle, input.Brakes, input.Steering));
        _host.Step(10);
        Assert.Equal((0f, 0f, 0f), (input.Throttle, input.Brakes, input.Steering));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Following_takes_over_the_vehicle_and_stopping_gives_its_settings_back(int follows)
    {
        var car = PhysicsCar(new Vector3(0f, 0.8f, 0f));
        var vehicle = car.Vehicle;
        // Set to the opposite of what following needs, so that both the takeover and the return
        // can be seen.
        vehicle.Input.SwapInputInReverse = true;
        vehicle.Input.AutoSetInput = true;
        _host.Step(3);
        Assert.False(car.IsFollowing);
        Assert.False(vehicle.Enabled);

        // The second round starts a follow while one is running. If that saved the settings again,
        // it would store the driver's own values, and SwapInputInReverse would come back false.
        for (var i = 0; i < follows; i++)
            car.StartFollow(new SplineNavigator(car.VehiclePivot, Line(Vector3.Zero, new Vector3(0f, 0f, -200f)), 30f, 10f, 0.2f));
        Assert.True(vehicle.Enabled);
        Assert.False(vehicle.Input.AutoSetInput);
        Assert.False(vehicle.Input.SwapInputInReverse);
        Assert.Equal(DnrShiftMode.RequireShiftInput, vehicle.Transmission.DnrShiftMode);

        car.StopFollow();
        Assert.False(vehicle.Enabled);
        Assert.True(vehicle.Input.SwapInputInReverse);
        Assert.Equal(DnrShiftMode.Automatic, vehicle.Transmission.DnrShiftMode);
        // Unlike the two settings above, this one is not put back to the true set at the start.
        Assert.False(vehicle.Input.AutoSetInput);
    }

    [Fact]
    public void A_negative_throttle_shifts_into_reverse_and_a_positive_one_back_into_first()
    {
        var car = PhysicsCar(new Vector3(0f, 0.8f, 0f));
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 50f);
        car.StartFollow(new DirectlyNavigator(car.VehiclePivot, target.Transform, 30f, 3f));
        _host.Step(0.5f);
        Assert.True(car.Vehicle.Transmission.Gear >= 1);

        car.Throttle = -0.5f;
        // With the state manager off nothing replaces the throttle set by hand, while the
        // controller still passes it on to the vehicle.
        car.StateManager.Enabled = false;
        _host.Step();
        Assert.Equal(-1, car.Vehicle.Transmission.Gear);
        // The sign goes into the gear and the size into the pedal: -0.5 becomes gear -1 with a
        // throttle of 0.5.
        Assert.Equal(0.5f, car.Vehicle.Input.Throttle);

        car.Throttle = 0.5f;
        _host.Step();
        Assert.Equal(1, car.Vehicle.Transmission.Gear);
    }

    [Fact]
    public void A_smart_navigator_takes_it_round_the_town_block_to_its_destination()
    {
        // An L-shaped road, 80 m north then 80 m east, 10 m wide; its mesh is the middle 4 m, where the car's
        // centre belongs, leaving 3 m of road either side.
        var cells = Enumerable.Range(0, 20).Select(z => (0, z)).Concat(Enumerable.Range(1, 19).Select(x => (x, 19)));
        // Starting at -2 centres the first 4 m cell on the origin, where the car stands, and cell
        // (x, z) on (4x, 4z). The corner cell is therefore centred on (0, 76), level with the
        // destination.
        NavMesh.Add(new NavMeshBuilder().AddGridCells(new Vector3(-2f, 0f, -2f), 4f, cells).Build());
        var destination = new SceneObject("Destination");
        destination.Transform.Position = new Vector3(74f, 0f, 76f);
        var car = PhysicsCar(new Vector3(0f, 0.8f, 0f));
        // A town speed: the corner limit starts only 10 m before a corner, too late to brake from much faster.
        car.StartFollow(new SmartNavigator(car.VehiclePivot, destination.Transform, 35f, 3f, 0.2f, NavMesh.AllAreas));

        var offRoad = 0f;
        var arrived = Drive(() => !car.IsFollowing, 60f, () =>
        {
            var position = car.Transform.Position;
            if (!NavMesh.SamplePosition(position, out var hit, 50f, NavMesh.AllAreas)) return;
            // A position on the mesh samples to itself and adds nothing, so this measures how far
            // the car's centre is outside the 4 m strip; 3 m would put it at the road's edge.
            offRoad = MathF.Max(offRoad, Flat(hit.Position, position));
        });

        Assert.True(arrived, $"still driving at {car.Transform.Position}");
        Assert.True(Flat(car.Transform.Position, destination.Transform.Position) < 6f, $"stopped at {car.Transform.Position}");
        Assert.True(offRoad < 3f, $"{offRoad:0.0} m off the middle of the road");
        Assert.False(_host.Logged("Source and Target can only be has been on NavMesh"));
    }
}

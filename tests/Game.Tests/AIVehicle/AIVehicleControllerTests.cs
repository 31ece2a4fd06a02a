using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using static Roadhaven.Game.Tests.AIVehicle.DriverFixtures;

namespace Roadhaven.Game.Tests.AIVehicle;

public sealed class AIVehicleControllerTests
{
    /// <summary>
    /// CurrentSpeed is in metres per second, while the test rows are in km/h; 36 km/h becomes 10.
    /// </summary>
    private static float Kmh(float kmh) => kmh / 3.6f;

    [Fact]
    public void Without_a_navigator_the_driver_follows_the_null_one_and_falls_idle()
    {
        using var host = Host();
        var driver = StandIn(Vector3.Zero);

        host.Step(3);

        Assert.IsType<NullNavigator>(driver.Navigator);
        Assert.False(driver.IsFollowing);
        Assert.True(driver.StateManager.IsCurrentState<AIVehicleIdleState>());
        // Idle means no throttle and full brake, so a driver with nowhere to go stays put.
        Assert.Equal((0f, 1f), (driver.Throttle, driver.Brake));
    }

    [Fact]
    public void A_navigator_handed_over_before_the_first_frame_is_kept_and_driven_to()
    {
        using var host = Host();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0, 0, 60);
        var driver = StandIn(Vector3.Zero);
        var navigator = new DirectlyNavigator(driver.Transform, target.Transform, 50f, 3f);

        // Called before any frame has run, so the driver's own start-up must not replace this
        // navigator with the null one.
        driver.StartFollow(navigator);
        host.Step(2f);

        Assert.Same(navigator, driver.Navigator);
        Assert.True(driver.IsFollowing);
        Assert.True(driver.Transform.Position.Z > 3f, $"the driver stayed at {driver.Transform.Position}");
    }

    /// <summary>
    /// Braking starts when the steering wanted exceeds the angle allowed at that speed. At 30 km/h
    /// 27 degrees are allowed, so 35 brakes by 30/100 = 0.3 and 20 does not; at 10 km/h 45 are
    /// allowed, so 35 is fine. At 90 km/h the rule would give 0.9, but the expected value stops at
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(30f, 35f, 0.3f)]
    [InlineData(10f, 35f, 0f)]
    [InlineData(30f, 20f, 0f)]
    [InlineData(90f, 35f, 0.8f)]
    public void A_bend_sharper_than_the_speed_allows_brakes_by_the_speed_over_100(float kmh, float maxSteer, float brake)
    {
        using var host = Host();
        var driver = StandIn(Vector3.Zero, configure: d =>
        {
            d.MaxSteer = maxSteer;
            d.HoldSpeed = true;
            d.CurrentSpeed = Kmh(kmh);
        });
        var navigator = new FixedNavigator { NextPoint = new Vector3(20, 0, 0.01f) };
        // The stop condition below never returns true; it serves as a hook that moves the point
        // while the full 3 seconds run.
        driver.StartFollow(navigator);

        // Keep the point square to the right however the driver turns.
        host.RunUntil(() => { navigator.NextPoint = driver.Transform.Position + driver.Transform.Right * 20f; return false; }, 3f);

        Assert.Equal(brake, driver.Brake, 2);
        // Throttle stays full even while braking for the bend.
        Assert.Equal(1f, driver.Throttle, 2);
        Assert.Equal(1f, driver.Steering);
    }

    [Fact]
    public void With_nothing_ahead_and_no_limit_it_drives_flat_out_without_braking()
    {
        using var host = Host();
        var driver = StandIn(Vector3.Zero, configure: d => d.HoldSpeed = true);
        var navigator = new FixedNavigator { NextPoint = new Vector3(0, 0, 100) };
        driver.StartFollow(navigator);

        host.Step(2f);

        Assert.Equal(1f, driver.Throttle, 3);
        Assert.Equal(0f, driver.Brake, 3);
        Assert.Equal(0f, driver.Steering, 3);
    }

    /// <summary>
    /// A maximum of zero or below is where dividing an angle by it would give NaN, infinity or a
    /// flipped sign.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_vehicle_that_cannot_steer_gets_no_steering_and_no_nan(float maxSteer)
    {
        using var host = Host();
        var driver = StandIn(Vector3.Zero, configure: d => d.MaxSteer = maxSteer);
        driver.StartFollow(new FixedNavigator { NextPoint = new Vector3(30, 0, 5) });

        host.Step(1f);

        Assert.Equal(0f, driver.Steering);
        Assert.False(float.IsNaN(driver.Throttle) || float.IsNaN(driver.Brake));
        // Also checks the value that reached the vehicle, not just the one the driver worked out.
        Assert.Equal(0f, driver.Applied.Steering);
    }

    [Fact]
    public void The_next_point_distance_is_refreshed_only_while_following()
    {
        using var host = Host();
        var driver = StandIn(Vector3.Zero, configure: d => d.HoldSpeed = true);
        var navigator = new FixedNavigator { NextPoint = new Vector3(0, 0, 10) };
        driver.StartFollow(navigator);
        host.Step();
        Assert.Equal(10f, driver.NextPointDistance, 3);

        driver.StopFollow();
        navigator.NextPoint = new Vector3(0, 0, 40);
        host.Step(5);

        // The point has moved to 40 m, but the paused driver still reports the old distance.
        Assert.Equal(10f, driver.NextPointDistance, 3);
        // Read after the pause, so the check below shows that resuming updates the navigator once
        // in one frame.
        var updates = navigator.Updates;
        driver.ContinueFollow();
        host.Step();
        Assert.Equal(40f, driver.NextPointDistance, 3);
        Assert.Equal(updates + 1, navigator.Updates);
    }

    [Fact]
    public void Reaching_the_end_stops_and_holds_the_brake()
    {
        using var host = Host();
        var driver = StandIn(Vector3.Zero);
        var navigator = new FixedNavigator { NextPoint = new Vector3(0, 0, 50) };
        driver.StartFollow(navigator);
        host.Step(1f);
        Assert.True(driver.Throttle > 0.9f);

        // Following ends on the navigator's word alone; the next point is still 50 m away.
        navigator.Reached = true;
        host.Step(2);

        Assert.False(driver.IsFollowing);
        Assert.True(driver.StateManager.IsCurrentState<AIVehicleIdleState>());
        Assert.Equal((0f, 1f), (driver.Throttle, driver.Brake));
    }

    [Fact]
    public void Disabling_the_driver_zeroes_the_vehicle_at_once_and_applies_nothing_more()
    {
        using var host = Host();
        var driver = StandIn(Vector3.Zero);
        // The point lies ahead and to one side, so the vehicle has live inputs to clear.
        driver.StartFollow(new FixedNavigator { NextPoint = new Vector3(10, 0, 50) });
        host.Step(1f);
        Assert.NotEqual((0f, 0f, 0f), driver.Applied);

        driver.Enabled = false;

        // Checked before any step, so disabling itself must send the zeros. This differs from
        // idle, which holds the brake at 1.
        Assert.Equal((0f, 0f, 0f), driver.Applied);
        Assert.False(driver.StateManager.Enabled);
        // An unchanged count shows that no input is sent at all, not even repeated zeros.
        var count = driver.InputCount;
        host.Step(10);
        Assert.Equal(count, driver.InputCount);
    }

    /// <summary>
    /// The curve is flat at 45 degrees up to 15 km/h, falls in a line to 15 at 40, then to 5 at 65,
    /// and stays there. At 30 km/h that is 45 - 30 * 15/25 = 27. A negative speed counts by its
    /// size, so -52.5 lies midway between 40 and 65 and gives 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 45f)]
    [InlineData(14.9f, 45f)]
    [InlineData(15f, 45f)]
    [InlineData(30f, 27f)]
    [InlineData(40f, 15f)]
    [InlineData(-52.5f, 10f)]
    [InlineData(65f, 5f)]
    [InlineData(200f, 5f)]
    public void The_steering_allowed_without_braking_narrows_with_speed(float kmh, float degrees)
    {
        Assert.Equal(degrees, AIVehicleFollowState.MaxSteerAngleAt(kmh), 4);
    }

    [Fact]
    public void The_test_manager_sends_its_driver_round_the_path_and_stops_it_on_command()
    {
        using var host = Host();
        var loop = Loop(40f);
        var driver = StandIn(new Vector3(0, 0, 40), yawDegrees: 90f);
        var manager = new SceneObject("Test Manager").AddComponent<AIVehicleTestManager>(m =>
        {
            m.AiVehicle = driver;
            m.AiPath = loop;
        });

        host.Step(3f);
        Assert.IsType<SplineNavigator>(driver.Navigator);
        // No limit is set in this test, so 100 is what the manager's navigator has by itself.
        Assert.Equal(100f, driver.Navigator!.MaxSpeedLimit);
        Assert.True(driver.Speed > 5f);

        // Both commands take effect at once, with no frame stepped in between.
        manager.StopFollow();
        Assert.False(driver.IsFollowing);
        manager.StartFollow();
        Assert.True(driver.IsFollowing);
    }
}

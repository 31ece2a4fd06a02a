/*
 * Checks what a forward-looking sensor reports after a step: whether it detects something, how far
 * away, which collider and where. The sensor sits at the world origin looking along +Z, and
 * obstacles are placed so that their near faces give round distances. The readings come from
 * sweeping a sphere, so the expected values allow for its radius. The last test mounts the sensor
 * on a driven vehicle to check its direction instead.
 */
using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using static Roadhaven.Game.Tests.AIVehicle.DriverFixtures;

namespace Roadhaven.Game.Tests.AIVehicle;

public sealed class VehicleSensorTests : IDisposable
{
    private readonly TestHost _host = Host();

    public void Dispose() => _host.Dispose();

    private static VehicleSensor Sensor(params Collider[] ignored)
    {
        var sensor = new SceneObject("Sensor");
        return sensor.AddComponent<VehicleSensor>(s =>
        {
            s.SensorRange = 30f;
            s.SensorRadius = 0.5f;
            // The mask holds one bit per layer, so the layer number has to be shifted into place.
            s.ObstacleMask = 1 << ObstacleLayer;
            s.IgnoredColliders = ignored;
        });
    }

    [Fact]
    public void Nothing_ahead_reads_infinitely_far()
    {
        var sensor = Sensor();
        // Even before the first sweep the reading is infinite, so a new sensor does not report
        // something right at the bumper.
        Assert.Equal(float.PositiveInfinity, sensor.Distance);

        _host.Step();

        Assert.False(sensor.HasDetection);
        Assert.Equal(float.PositiveInfinity, sensor.Distance);
        Assert.Equal(Vector3.UnitZ, sensor.SensorData.direction);
    }

    [Theory]
    [InlineData(10f, 9f)]
    [InlineData(2f, 1f)]
    [InlineData(1.2f, 0.5f)]
    public void An_obstacle_ahead_is_measured_by_the_sweep_less_its_radius(float faceDistance, float reading)
    {
        // The obstacle is 1 m deep, so half a metre more puts its near face at faceDistance. With
        // the face at 10 m the sphere touches after 9.5 m, and taking off the radius again gives
        // 9.
        var obstacle = Obstacle(new Vector3(0f, 0f, faceDistance + 0.5f));
        var sensor = Sensor();

        _host.Step();

        Assert.True(sensor.HasDetection);
        Assert.Equal(reading, sensor.Distance, 2);
        Assert.Same(obstacle.GetComponent<BoxCollider>(), sensor.SensorData.collider);
        // The contact point stays on the face itself; the radius is taken off the distance only.
        Assert.Equal(faceDistance, sensor.SensorData.point.Z, 2);
    }

    [Fact]
    public void An_obstacle_touching_the_sensor_is_at_distance_zero()
    {
        // The near face is at z = 0.3, inside the 0.5 m radius, so the sphere already overlaps the
        // box before it moves.
        Obstacle(new Vector3(0f, 0f, 0.8f));
        var sensor = Sensor();

        _host.Step();

        Assert.Equal(0f, sensor.Distance);
        Assert.Equal(new Vector3(0f, 0f, 0.3f), sensor.SensorData.point);
        Assert.Equal(Vector3.UnitZ, sensor.SensorData.normal);
    }

    [Fact]
    public void Ignored_colliders_other_layers_and_triggers_never_count()
    {
        var own = Obstacle(new Vector3(0f, 0f, 0.6f), new Vector3(2f, 2f, 0.2f)).GetComponent<BoxCollider>()!;
        var ground = new SceneObject("Other layer");
        ground.Transform.Position = new Vector3(0f, 0f, 5f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 2f, 1f));
        Obstacle(new Vector3(0f, 0f, 8f)).GetComponent<BoxCollider>()!.IsTrigger = true;
        // Three nearer boxes are each ruled out for a different reason, so one wrongly counted
        // would be hit first. This one has its face at 12 m: 11.5 m of sweep less the radius reads
        // 11.
        var far = Obstacle(new Vector3(0f, 0f, 12.5f));
        var sensor = Sensor(own);

        _host.Step();

        Assert.Same(far.GetComponent<BoxCollider>(), sensor.SensorData.collider);
        Assert.Equal(11f, sensor.Distance, 2);
    }

    [Fact]
    public void A_steered_sensor_looks_where_the_wheels_point()
    {
        var driver = StandIn(Vector3.Zero, configure: d => d.MaxSteer = 30f);
        var front = driver.FrontSensor.Transform;
        // The point is far to the side and only 2.3 m ahead, which asks for much more than 30° and
        // so drives the steering to its full value of 1.
        driver.StartFollow(new FixedNavigator { NextPoint = new Vector3(100f, 0f, 2.3f) });

        _host.Step(2);

        Assert.Equal(1f, driver.Steering);
        // Full steering times a maximum of 30° turns the sensor by 30° against the body, while its
        // mounting position stays put.
        Assert.Equal(30f, GameMath.SignedAngle(driver.Transform.Forward, front.Forward, Vector3.UnitY), 2);
        Assert.Equal(new Vector3(0f, 0.5f, 2.3f), front.LocalPosition);
    }
}

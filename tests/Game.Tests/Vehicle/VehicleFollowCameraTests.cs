/*
 * Checks the camera that follows a vehicle: its starting aim, the limits on pitch and zoom, and
 * its return behind the vehicle. Tests give input through Rotate and Zoom and step the host. They
 * then compare the wanted values, named Target, with the smoothed ones that trail behind them.
 * xUnit creates a new instance for each test, so every test has its own host and rig.
 */
using System.Numerics;
using Orvanta.Vehicle;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Vehicle;

public sealed class VehicleFollowCameraTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host exists when the first
    /// scene object is made.
    /// </summary>
    private readonly TestHost _host = VehicleRig.Host();
    private readonly Rigidbody _body;
    private readonly ThirdPersonFollow _follow;
    private readonly VehicleFollowCamera _camera;
    private readonly Transform _target;

    public VehicleFollowCameraTests()
    {
        var vehicle = new SceneObject("Vehicle");
        vehicle.AddComponent<BoxCollider>();
        // Without gravity the body does not fall while the steps run.
        _body = vehicle.AddComponent<Rigidbody>(r => r.UseGravity = false);
        _target = new SceneObject("Camera target", vehicle.Transform).Transform;
        var rig = new SceneObject("Follow camera", vehicle.Transform);
        _follow = rig.AddComponent<ThirdPersonFollow>();
        // The follow and virtual cameras are added first, so that they and the follow target are
        // in place when VehicleFollowCamera wakes.
        rig.AddComponent<VirtualCamera>(c => c.Follow = _target);
        _camera = rig.AddComponent<VehicleFollowCamera>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Enabling_snaps_to_the_initial_aim_and_the_follow_target_takes_it()
    {
        Assert.Equal(20f, _camera.TargetPitch);
        Assert.Equal(0f, _camera.TargetYaw);
        Assert.Equal(20f, _camera.CurrentPitch, 3);
        Assert.Equal(20f, _target.EulerAngles.X, 2);
    }

    [Fact]
    public void Pitch_input_stops_at_the_highest_angle_and_yaw_input_turns_freely()
    {
        // A negative vertical input raises the pitch, here from 20 up to its limit of 70.
        _camera.Rotate(new Vector2(30f, -30f));
        _host.Step(1f);
        Assert.Equal(70f, _camera.TargetPitch);
        Assert.InRange(_camera.TargetYaw, -360f, 360f);
        Assert.NotEqual(0f, _camera.TargetYaw);
        Assert.Equal(70f, _camera.CurrentPitch, 1);
    }

    [Fact]
    public void Zoom_held_brings_the_distance_to_the_nearest_and_no_further()
    {
        _camera.Zoom(1f);
        _host.Step(3f);
        Assert.Equal(5f, _camera.TargetDistance);
        Assert.Equal(5f, _follow.CameraDistance, 2);
        _camera.LockZoom = true;
        // Input given under the lock must be dropped. If it were kept, the half second after
        // unlocking would move the distance away from 5.
        _camera.Zoom(-1f);
        _camera.LockZoom = false;
        _host.Step(0.5f);
        Assert.Equal(5f, _camera.TargetDistance);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(-10f, false)]
    [InlineData(0f, false)]
    public void After_the_recentre_delay_only_driving_forward_turns_the_camera_back_behind(float forwardSpeed, bool recentred)
    {
        _camera.Rotate(new Vector2(90f, 0f));
        _host.Step();
        // Ends the turning input, so that the recentre delay can run.
        _camera.Rotate(Vector2.Zero);
        _body.Velocity = new Vector3(0f, 0f, forwardSpeed);
        _host.Step(1f);
        // One second is still within the delay, so the yaw stays turned in every row.
        Assert.NotEqual(0f, _camera.TargetYaw);
        // Sets the speed again so that the second half starts from the row's value whatever the
        // first did to it.
        _body.Velocity = new Vector3(0f, 0f, forwardSpeed);
        _host.Step(1f);
        Assert.Equal(recentred, _camera.TargetYaw == 0f);
    }
}

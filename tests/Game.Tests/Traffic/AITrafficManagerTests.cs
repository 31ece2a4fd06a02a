/*
 * Checks how AITrafficManager hands the main camera's transform to the TrafficSystem as the player
 * to follow. The manager looks for the camera when it wakes and, if there was none, again by its
 * first frame; after that it logs a warning. The tests differ only in when the tagged camera is
 * created relative to the manager and the first step.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Game.Tests.Traffic;

public sealed class AITrafficManagerTests
{
    [Fact]
    public void The_traffic_follows_the_main_camera_from_the_managers_wake()
    {
        using var host = new TestHost();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var traffic = new SceneObject("Traffic").AddComponent<TrafficSystem>();

        // The component is set in the callback so that it is in place when the manager wakes; the
        // assertion follows without any step.
        traffic.SceneObject.AddComponent<AITrafficManager>(m => m.TrafficComponent = traffic);

        Assert.Same(camera.Transform, traffic.PlayerTransform);
    }

    [Fact]
    public void Without_a_main_camera_by_its_first_frame_the_traffic_is_left_without_a_player_and_a_warning_says_so()
    {
        using var host = new TestHost();
        var traffic = new SceneObject("Traffic").AddComponent<TrafficSystem>();

        traffic.SceneObject.AddComponent<AITrafficManager>(m => m.TrafficComponent = traffic);
        host.Step();

        Assert.Null(traffic.PlayerTransform);
        Assert.True(host.Logged("no main camera for the traffic", LogLevel.Warning));
    }

    [Fact]
    public void A_main_camera_enabled_after_the_managers_wake_is_followed_from_its_first_frame()
    {
        using var host = new TestHost();
        var traffic = new SceneObject("Traffic").AddComponent<TrafficSystem>();
        traffic.SceneObject.AddComponent<AITrafficManager>(m => m.TrafficComponent = traffic);

        // Created after the manager but before the first step, so only the later lookup can find
        // it.
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        host.Step();

        Assert.Same(camera.Transform, traffic.PlayerTransform);
        Assert.False(host.Logged("no main camera for the traffic"));
    }
}

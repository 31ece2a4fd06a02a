using Roadhaven.Engine;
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

        traffic.SceneObject.AddComponent<AITrafficManager>(m => m.TrafficComponent = traffic);

        Assert.Same(camera.Transform, traffic.PlayerTransform);
    }

    [Fact]
    public void Without_a_main_camera_the_traffic_is_left_without_a_player_and_a_warning_says_so()
    {
        using var host = new TestHost();
        var traffic = new SceneObject("Traffic").AddComponent<TrafficSystem>();

        traffic.SceneObject.AddComponent<AITrafficManager>(m => m.TrafficComponent = traffic);

        Assert.Null(traffic.PlayerTransform);
        Assert.True(host.Logged("no main camera for the traffic", LogLevel.Warning));
    }
}

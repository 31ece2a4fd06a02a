/*
 * Checks how the weather camera reaches the fog and the weather system. WeatherCamera publishes
 * the Camera on its object through a static Instance, and the two initializers copy it into the
 * part beside them when they are added. Cameras must therefore exist before the initializers, and
 * the static value has to be cleared between hosts.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.Weather;

public sealed class WeatherGlueTests
{
    [Fact]
    public void Fog_and_weather_follow_the_last_weather_camera_to_wake_before_them()
    {
        using var host = new TestHost();
        // Present so that there is a choice: the camera that wakes later must win over this one.
        new SceneObject("First Camera").AddComponent<Camera>().SceneObject.AddComponent<WeatherCamera>();
        var camera = new SceneObject("Player Camera").AddComponent<Camera>();
        camera.SceneObject.AddComponent<WeatherCamera>();

        var weatherObject = new SceneObject("Weather");
        var weather = weatherObject.AddComponent<WeatherSystem>();
        var fog = weatherObject.AddComponent<HeightFog>();
        // Added after the cameras and after the parts they fill in, because the values are checked
        // without a step.
        weatherObject.AddComponent<WeatherSystemInitializer>();
        weatherObject.AddComponent<FogInitializer>();

        Assert.Same(camera, WeatherCamera.Instance);
        Assert.Same(camera, fog.MainCamera);
        Assert.Same(camera, weather.PlayerCamera);
        Assert.Same(camera.Transform, weather.PlayerTransform);
    }

    [Fact]
    public void Glue_on_an_object_without_its_part_logs_and_every_run_starts_without_a_weather_camera()
    {
        // The inner host is disposed at the end of this block, so the second one shows whether the
        // static camera outlives a run.
        using (var first = new TestHost())
        {
            new SceneObject("Camera").AddComponent<Camera>().SceneObject.AddComponent<WeatherCamera>();
            Assert.NotNull(WeatherCamera.Instance);
        }
        using var host = new TestHost();
        Assert.Null(WeatherCamera.Instance);
        // The object has no HeightFog, and the error must be logged as the component is added.
        new SceneObject("Bare").AddComponent<FogInitializer>();
        Assert.True(host.Logged("has no height fog", LogLevel.Error));
    }
}

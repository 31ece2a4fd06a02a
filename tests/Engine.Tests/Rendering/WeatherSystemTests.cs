/*
 * Checks that WeatherSystem keeps its rain around the camera, applies a WeatherProfile to the sky,
 * ambient light and sun, and blends between profiles over time. The Weather helper builds a camera
 * and a system wired to it. Each test then steps the host, since the effects are read after the
 * system has updated, and AssertRainAround examines the live drops one by one.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class WeatherSystemTests
{
    [Fact]
    public void Rain_falls_round_the_camera_wherever_it_goes()
    {
        using var host = new TestHost();
        var (weather, camera) = Weather(WeatherProfile.Rainy);
        host.Step(2f);
        // This also makes sure that the check below has drops to look at, as it would pass on an
        // empty list.
        Assert.True(weather.Rain.ParticleCount > 1000);
        AssertRainAround(weather, camera.Transform.Position);

        camera.Transform.Position = new Vector3(800f, 40f, -300f);
        // The camera has jumped hundreds of metres. Every living drop is checked below, so those
        // left at the old place must be gone after 1.5 s.
        host.Step(1.5f);

        Assert.Equal(camera.Transform.Position + new Vector3(0f, WeatherSystem.RainHeight, 0f), weather.Rain.Transform.Position);
        AssertRainAround(weather, camera.Transform.Position);
    }

    [Fact]
    public void The_profile_paints_the_sky_and_the_light_and_a_dry_sky_lets_the_rain_die_out()
    {
        using var host = new TestHost();
        var (weather, camera) = Weather(WeatherProfile.Rainy);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        weather.Sun = sun;
        host.Step(1f);
        Assert.Equal(WeatherProfile.Rainy.SkyColor, camera.ClearColor);
        Assert.Equal(WeatherProfile.Rainy.AmbientSkyColor, RenderSettings.AmbientSkyColor);
        Assert.Equal(WeatherProfile.Rainy.SunIntensity, sun.Intensity);

        weather.Profile = WeatherProfile.Sunny;
        // Two seconds must be enough for the last drops to die, since the change of profile only
        // ends the supply.
        host.Step(2f);

        Assert.Equal(WeatherProfile.Sunny.SkyColor, camera.ClearColor);
        Assert.Equal(WeatherProfile.Sunny.SunColor, sun.Color);
        Assert.Equal(0, weather.Rain.ParticleCount);
    }

    [Fact]
    public void A_blend_moves_the_look_gradually_and_ends_on_the_target()
    {
        using var host = new TestHost();
        var (weather, camera) = Weather(WeatherProfile.Sunny);
        host.Step();
        weather.BlendTo(WeatherProfile.Rainy, 10f);
        // Profile names the target as soon as the blend begins, while Current holds the mixed look
        // of the moment.
        Assert.Same(WeatherProfile.Rainy, weather.Profile);

        host.Step(5f);
        // 5 of the 10 seconds have passed, so the rain stands near half, and the emission rate
        // follows as the same share of FullRainRate.
        Assert.InRange(weather.Current.RainIntensity, 0.45f, 0.55f);
        Assert.InRange(weather.Rain.EmissionRate, WeatherSystem.FullRainRate * 0.45f, WeatherSystem.FullRainRate * 0.55f);
        Assert.NotEqual(WeatherProfile.Sunny.SkyColor, camera.ClearColor);
        Assert.NotEqual(WeatherProfile.Rainy.SkyColor, camera.ClearColor);

        host.Step(6f);
        // 11 s in all is past the end of the blend, and the look must stop at the target instead
        // of overshooting. Current is compared by equality, not as the same object as Rainy.
        Assert.Equal(WeatherProfile.Rainy, weather.Current);
        Assert.Equal(WeatherProfile.Rainy.SkyColor, camera.ClearColor);
    }

    private static void AssertRainAround(WeatherSystem weather, Vector3 centre)
    {
        var rain = weather.Rain;
        // RainArea is a full width, so half of it reaches to either side, with 2 m to spare for
        // drift.
        var reach = weather.RainArea * 0.5f + 2f;
        foreach (var particle in rain.Particles)
        {
            var drop = particle.Position;
            Assert.InRange(drop.X, centre.X - reach, centre.X + reach);
            Assert.InRange(drop.Z, centre.Z - reach, centre.Z + reach);
            Assert.InRange(drop.Y, centre.Y - 10f, centre.Y + WeatherSystem.RainHeight + 1f);
        }
    }

    private static (WeatherSystem Weather, Camera Camera) Weather(WeatherProfile profile)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var weather = new SceneObject("Weather").AddComponent<WeatherSystem>(w =>
        {
            w.Profile = profile;
            w.PlayerCamera = camera;
            w.PlayerTransform = camera.Transform;
        });
        // A fixed seed makes the random drops the same on each run. It comes after AddComponent
        // because Rain is reached through the finished component.
        weather.Rain.Seed(4);
        return (weather, camera);
    }
}

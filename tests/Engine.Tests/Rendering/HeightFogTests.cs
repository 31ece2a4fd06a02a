/*
 * Checks that HeightFog turns the camera's height into an exponential density and writes it to the
 * static RenderSettings during a host step. The component needs a MainCamera before it sets
 * anything, and it takes the fog away again when disabled.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class HeightFogTests
{
    /// <summary>
    /// At or below the base height of 5 the density stays at its full 0.01. Above it, it falls by e
    /// to the power of -(height - 5) / 40: at 45 that is e^-1, or 0.368, and at 125 e^-3, or
    /// 0.0498.
    /// </summary>
    [Theory]
    [InlineData(-20f, 0.01f)]
    [InlineData(5f, 0.01f)]
    [InlineData(45f, 0.01f * 0.36787944f)]
    [InlineData(125f, 0.01f * 0.04978707f)]
    public void The_scene_fog_thins_with_the_cameras_height_above_the_base(float cameraHeight, float density)
    {
        using var host = new TestHost();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, cameraHeight, 0f);
        var fog = new SceneObject("Fog").AddComponent<HeightFog>(f =>
        {
            f.MainCamera = camera;
            f.Density = 0.01f;
            f.BaseHeight = 5f;
            f.HeightFalloff = 40f;
            f.FogColor = Color.Gray;
        });

        host.Step();

        Assert.Equal(density, fog.CurrentDensity, 5);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(FogMode.Exponential, RenderSettings.FogMode);
        Assert.Equal(density, RenderSettings.FogDensity, 5);
        Assert.Equal(Color.Gray, RenderSettings.FogColor);
    }

    [Fact]
    public void Without_a_camera_nothing_is_set_and_switching_off_clears_the_fog()
    {
        using var host = new TestHost();
        var fog = new SceneObject("Fog").AddComponent<HeightFog>();
        host.Step();
        Assert.False(RenderSettings.Fog);
        Assert.Equal(0f, fog.CurrentDensity);

        fog.MainCamera = new SceneObject("Main Camera").AddComponent<Camera>();
        host.Step();
        Assert.True(RenderSettings.Fog);

        fog.Enabled = false;
        // No step runs after the disabling, so the fog must be cleared by the change of Enabled
        // itself.
        Assert.False(RenderSettings.Fog);
    }
}

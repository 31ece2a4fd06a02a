/*
 * Exercises rendering under a TestHost, where no window exists: the static lists of enabled lights
 * and renderers, a camera rendered by hand into a texture, and a screenshot that must be refused.
 * Each test creates its TestHost before touching the engine and disposes it at the end.
 * Light.AllEnabled, MeshRenderer.AllEnabled and RenderSettings are static, so the first test also
 * checks that a new host starts with them cleared.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class HeadlessRenderingTests
{
    [Fact]
    public void Renderers_and_lights_are_listed_while_enabled_and_forgotten_by_the_next_host()
    {
        using (var host = new TestHost())
        {
            var obj = new SceneObject("Lamp");
            var light = obj.AddComponent<Light>();
            var renderer = obj.AddComponent<MeshRenderer>();
            Assert.Contains(light, Light.AllEnabled);
            Assert.Contains(renderer, MeshRenderer.AllEnabled);

            // Two routes out of the lists are covered: the renderer is disabled itself, while the
            // light leaves because its object is deactivated.
            renderer.Enabled = false;
            obj.SetActive(false);

            Assert.DoesNotContain(renderer, MeshRenderer.AllEnabled);
            Assert.DoesNotContain(light, Light.AllEnabled);
            // Puts the light back in its list and turns fog on, so that the next host has
            // leftovers to clear.
            obj.SetActive(true);
            RenderSettings.Fog = true;
        }

        using var next = new TestHost();
        Assert.Empty(Light.AllEnabled);
        Assert.Empty(MeshRenderer.AllEnabled);
        Assert.False(RenderSettings.Fog);
    }

    [Fact]
    public void An_on_demand_render_headless_reads_back_as_the_cameras_clear_colour_at_the_textures_size()
    {
        using var host = new TestHost();
        var camera = new SceneObject("Photo Camera").AddComponent<Camera>(c =>
        {
            c.RendersAutomatically = false;
            c.ClearColor = Color.FromBytes(10, 20, 30);
            c.TargetTexture = new RenderTexture(8, 4);
        });
        // Starts at 1 by 1, so the 8 by 4 size checked below can only come from ReadInto.
        var picture = new Texture2D(1, 1);
        var revision = picture.Revision;

        camera.Render();
        camera.TargetTexture!.ReadInto(picture);

        Assert.Equal((8, 4), (picture.Width, picture.Height));
        Assert.Equal(Color.FromBytes(10, 20, 30), picture.GetPixel(7, 3));
        Assert.True(picture.Revision > revision);
    }

    [Fact]
    public void A_screenshot_headless_is_refused_with_a_log_line_and_writes_nothing()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "shot.png");
        // Stays null until the callback runs, and Assert.False rejects null, so a callback that
        // never came would fail the test too.
        bool? written = null;

        Screenshot.Capture(path, ok => written = ok);
        host.Step();

        Assert.False(written);
        Assert.False(File.Exists(path));
        Assert.True(host.Logged("no window", LogLevel.Warning));
    }
}

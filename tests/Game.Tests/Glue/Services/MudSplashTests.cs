/*
 * Takes one car through a series of dirt levels and checks the mud panel that MudSplash drives.
 * Each case writes the body's dissolve value, steps the host so the component can react, then
 * reads the panel's visibility, height and place. The cases share one car and run in order, so the
 * later ones also show mud growing back after a clean spell.
 */
using System.Numerics;
using Orvanta.Vehicle.DirtSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.Services;

namespace Roadhaven.Game.Tests.Glue.Services;

public sealed class MudSplashTests
{
    [Fact]
    public void Mud_rises_from_the_panels_bottom_edge_as_the_body_gets_dirtier_and_vanishes_on_a_clean_car()
    {
        using var host = new TestHost();
        var car = new SceneObject("Car");
        var body = new SceneObject("Chassis", car.Transform).AddComponent<MeshRenderer>();
        var panelObject = new SceneObject("Mud", car.Transform);
        panelObject.Transform.LocalPosition = new Vector3(0.9f, 0.305f, 0f);
        panelObject.Transform.LocalScale = new Vector3(0.02f, 0.01f, 4f);
        // The panel's centre less half its height: 0.305 - 0.01 / 2 = 0.3.
        const float Bottom = 0.3f;
        var panel = panelObject.AddComponent<MeshRenderer>();
        car.AddComponent<MudSplash>(m =>
        {
            m.dissolveSource = body;
            m.panels = [panel];
            m.cleanDissolve = 0.75f;
            m.fullHeight = 0.8f;
        });

        // (the body's dissolve value, whether mud shows, its height): one car getting dirty, then washed.
        (float Dissolve, bool Shown, float Height)[] cases =
        [
            (0.75f, false, 0.001f),
            (0.375f, true, 0.4f),
            (0f, true, 0.8f),
            (-0.2f, true, 0.8f),
            (0.6f, true, 0.16f),
            (0.9f, false, 0.001f),
        ];
        // Height is 0.8 × (1 - dissolve / 0.75), so 0.6 gives 0.16. Below zero it stays at the
        // full 0.8, and from 0.75 up the panel hides at 0.001.
        foreach (var (dissolve, shown, height) in cases)
        {
            body.Material.SetFloat(VehicleDirtinessEffect.DissolveProperty, dissolve);
            host.Step(2);
            var t = panelObject.Transform;
            Assert.True(shown == panel.Enabled, $"at dissolve {dissolve} the mud {(panel.Enabled ? "shows" : "is hidden")}");
            Assert.Equal(height, t.LocalScale.Y, 3);
            Assert.Equal(Bottom, t.LocalPosition.Y - t.LocalScale.Y / 2f, 3);
            Assert.Equal((0.9f, 0.02f, 4f), (t.LocalPosition.X, t.LocalScale.X, t.LocalScale.Z));
        }
    }
}

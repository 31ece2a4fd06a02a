/*
 * Checks on the town map which cameras draw which objects, by testing renderer layers against
 * culling masks. Orthographic cameras are taken as the map views and the main camera as the
 * driving view. Icons must show in the map views and not in the driving view, and trunks and lamp
 * posts the other way round.
 */
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content.Navigation;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.Content;

public sealed class MapLayersTests
{
    [Fact]
    public void The_follow_camera_leaves_out_the_map_icons_and_the_map_views_leave_out_trunks_and_lamp_posts()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
        });
        // The name is checked as well, because a different camera may be the main one before the
        // follow camera takes over.
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null && Camera.Main?.Name == "Player Camera", 15f));
        var player = Camera.Main!;
        var maps = Camera.AllEnabled.Where(c => c.Orthographic).ToList();
        // An empty list would let the Assert.All checks below pass without testing anything, hence
        // this check and the one on the icons.
        Assert.NotEmpty(maps);
        // A layer number is a bit position in the mask: layer 5 is tested with 1 << 5, which is
        // 32.
        static bool Draws(Camera camera, MeshRenderer renderer) => (camera.CullingMask & (1 << renderer.SceneObject.Layer)) != 0;

        var icons = MeshRenderer.AllEnabled.Where(r => r.SceneObject.Layer == MapViews.IconLayer).ToList();
        Assert.NotEmpty(icons);
        Assert.DoesNotContain(icons, r => Draws(player, r));
        Assert.All(maps, map => Assert.All(icons, r => Assert.True(Draws(map, r))));

        // The trees and lamps stand in the streamed regions.
        Assert.True(host.RunUntil(() => MeshRenderer.AllEnabled.Any(r => r.SharedMaterial?.Name == "Lamp Pole"), 10f));
        // Taken after the wait, since the list is a snapshot and would miss regions that stream in
        // later.
        var hidden = MeshRenderer.AllEnabled.Where(r => r.SceneObject.Layer == MapViews.HiddenFromAboveLayer).ToList();
        Assert.Contains(hidden, r => r.SharedMaterial?.Name == "Tree Trunk");
        Assert.Contains(hidden, r => r.SharedMaterial?.Name == "Lamp Pole");
        // Guards against other objects landing on the hidden layer. "Lamp" is allowed there but
        // not required, and a renderer without a material fails.
        Assert.DoesNotContain(hidden, r => r.SharedMaterial?.Name is not ("Tree Trunk" or "Lamp Pole" or "Lamp"));
        Assert.All(hidden, r => Assert.True(Draws(player, r)));
        Assert.All(maps, map => Assert.DoesNotContain(hidden, r => Draws(map, r)));
    }
}

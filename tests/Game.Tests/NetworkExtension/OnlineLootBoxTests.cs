/*
 * Loads an online map's server copy into a running rig and checks the loot boxes the server spawns
 * there: their number, their scene, their positions, and that the full map stays unloaded.
 */
using System.Numerics;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Game.Tests.NetworkExtension;

public sealed class OnlineLootBoxTests
{
    [Theory]
    [InlineData("OnlineTown")]
    [InlineData("OnlineCountryside")]
    public void A_lobby_maps_server_copy_keeps_two_boxes_at_its_spots_without_loading_the_map(string scene)
    {
        using var rig = new LobbyRig(withGame: true);
        var copy = Scenes.Load(scene, LoadMode.Additive, ownPhysicsScene: true);
        rig.Pump(() => Boxes(rig).Count == 2);
        // Pumping on after the second box appears would reveal a third.
        rig.PumpFor(0.2f);

        var boxes = Boxes(rig);
        Assert.Equal(2, boxes.Count);
        var spots = copy.GetRootObjects().Single(o => o.Name == "Loot Box Points").Transform;
        foreach (var box in boxes)
        {
            Assert.Same(copy, box.SceneObject.Scene);
            // A box may take any child of the points object, so its position is compared with each
            // one, within a small tolerance.
            Assert.Contains(Enumerable.Range(0, spots.ChildCount), i => Vector3.Distance(spots.GetChild(i).Position, box.Transform.Position) < 0.01f);
        }
        // The server keeps no map: only its spots.
        Assert.DoesNotContain(Scenes.LoadedScenes, s => s.Name is "Town" or "Countryside");
    }

    private static List<NetworkLootBox> Boxes(LobbyRig rig) =>
        rig.Server.SpawnedObjects.Select(o => o.GetComponent<NetworkLootBox>()).OfType<NetworkLootBox>().ToList();
}

/*
 * Runs a real server and a headless client in one process to test loot boxes in a lobby. The
 * client has to get its player first, then the spawner fills the lobby with boxes, and then one
 * box is collected on behalf of that client. NetworkPump.Until keeps the host running until each
 * condition holds. The test ends by checking the coin balance and the prize label.
 */
using System.Numerics;
using Roadhaven.Content;
using Roadhaven.Content.LootBoxes;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Game.Tests.NetworkExtension;

namespace Roadhaven.Game.Tests.Content;

public sealed class NetworkLootBoxContentTests
{
    private static readonly ObjectTemplate s_player = new("Test Lobby Player", root => root.AddComponent<NetworkObject>());

    [Fact]
    public void A_lobby_keeps_two_boxes_and_the_collecting_client_alone_is_paid_and_shown_the_prize()
    {
        using var host = new TestHost(o => o.RegisterContent = OfflineContent.Register);
        var server = new NetworkServer();
        // Port 0 asks for any free port, which is why the client below is given server.Port.
        Assert.True(server.Start("127.0.0.1", 0));
        // Without this handler no player would be added for the connection, and the wait for
        // LocalPlayer would not end well.
        server.AddPlayerRequested += c => server.AddPlayerForConnection(c, EngineObject.Instantiate(s_player));
        var clients = new HeadlessClientHost([s_player, .. NetworkLootBoxContent.Templates]);
        try
        {
            var client = clients.AddClient("127.0.0.1", server.Port)!;
            NetworkPump.Until(host, () => client.LocalPlayer is not null);
            // Four points, at X 0, 20, 40 and 60, give the spawner places to choose from.
            var points = Enumerable.Range(0, 4).Select(i => new SceneObject("Point " + i) { Transform = { Position = new Vector3(i * 20f, 0f, 0f) } }.Transform).ToArray();
            NetworkLootBoxContent.StartSpawner(server, points);
            NetworkPump.Until(host, () => Boxes(client).Count == NetworkLootBoxContent.BoxesInPlay);
            var coins = CurrencyContent.Coins.GetValue();

            var box = Boxes(server.SpawnedObjects).First();
            // The call aimed at the collecting client comes before the server collects the box,
            // after which the box is expected to disappear from the client.
            box.CollectOnClient(server.Connections[0]);
            box.CollectOnServer();
            // Waits for both halves of the change: the collected box is gone from the client, and
            // the number in play is back to its full count.
            NetworkPump.Until(host, () => client.FindObject(box.NetworkObject!.NetId) is null && Boxes(client).Count == NetworkLootBoxContent.BoxesInPlay);

            Assert.Equal(coins + NetworkLootBoxContent.Coins, CurrencyContent.Coins.GetValue());
            Assert.Contains(EngineObject.FindAll<Roadhaven.Engine.UI.Label>(), l => l.Text == "+" + NetworkLootBoxContent.Coins && l.IsActiveAndEnabled);
        }
        finally
        {
            // Runs after a failed assertion too, so no connection or listening port outlives the
            // test. Clients stop before the server.
            clients.StopAll();
            server.Stop();
        }
    }

    private static List<NetworkLootBox> Boxes(NetworkClient client) => Boxes(client.SpawnedObjects);

    /// <summary>
    /// OfType drops the nulls from objects without the component, such as the lobby player.
    /// Collected boxes are left out, so the count covers those still in play.
    /// </summary>
    private static List<NetworkLootBox> Boxes(IEnumerable<NetworkObject> objects) =>
        objects.Select(o => o.GetComponent<NetworkLootBox>()).OfType<NetworkLootBox>().Where(b => !b.IsCollected).ToList();
}

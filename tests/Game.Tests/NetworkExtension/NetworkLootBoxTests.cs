/*
 * Checks that a loot box is collected once, disappears for the clients and is replaced at a free
 * spawn point. Small templates stand for the box, the car and the spawner, and StartSpawner puts a
 * spawner with given points on a running server, which fills them at once. A box is parented to
 * its spawn point, so a point's child count tells whether it is taken. Collecting a box makes the
 * spawner place another or, when no point is free, count it as waiting. Destroyed boxes leave
 * their point after a step of the host, which is why several checks come in pairs around one.
 */
using System.Numerics;
using Orvanta.DetectorSystem;
using Orvanta.TagSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.NetworkExtension;

public sealed class NetworkLootBoxTests
{
    private static readonly ObjectTemplate s_box = new("Test Network Loot Box", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1f);
            c.IsTrigger = true;
        });
        var tags = root.AddComponent<TagComponent>();
        root.AddComponent<TaggedObjectCollider>();
        var panel = new SceneObject("Prize", root.Transform);
        root.AddComponent<NetworkLootBox>(b =>
        {
            b.tagComponent = tags;
            b.prizeGUI = panel;
        });
    });

    /// <summary>
    /// The car's collider and the box's are both triggers: the car detects the overlap and doesn't
    /// bump into the box.
    /// </summary>
    private static readonly ObjectTemplate s_car = new("Test Network Car", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2f, 1.5f, 4f);
            c.IsTrigger = true;
        });
        var detector = root.AddComponent<TaggedObjectDetector>();
        root.AddComponent<NetworkLootBoxCollector>(c => c.detector = detector);
    });

    private static readonly ObjectTemplate s_spawner = new("Test Network Loot Box Spawner", root =>
    {
        root.AddComponent<NetworkObject>();
        // The spawner picks from this list, and with a single entry the kind of box is known in
        // advance.
        root.AddComponent<NetworkLootBoxSpawner>(s => s.lootboxes = [s_box]);
    });

    [Fact]
    public void Two_cars_driving_into_one_box_in_the_same_step_collect_it_once_and_it_vanishes_for_both_clients()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var server = new NetworkServer();
        Assert.True(server.Start("127.0.0.1", 0));
        // Cars are parked at x = 50, then 60, with z = 50, well away from the spawn points, so
        // nothing is collected before the test moves them.
        var parking = 0;
        server.AddPlayerRequested += c =>
            server.AddPlayerForConnection(c, EngineObject.Instantiate(s_car, new Vector3(50f + 10f * parking++, 0f, 50f), Quaternion.Identity));
        var clients = new HeadlessClientHost([s_car, s_box, s_spawner]);
        try
        {
            var a = clients.AddClient("127.0.0.1", server.Port)!;
            var b = clients.AddClient("127.0.0.1", server.Port)!;
            NetworkPump.Until(host, () => a.LocalPlayer is not null && b.LocalPlayer is not null);
            var spawner = StartSpawner(server, instance: 1, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 20f));
            var box = ServerBoxes(server).Single();
            // Listeners are attached to the clients' copies next, so both copies must exist first.
            NetworkPump.Until(host, () => a.FindObject(box.NetId) is not null && b.FindObject(box.NetId) is not null);
            var collected = new List<string>();
            a.FindObject(box.NetId)!.GetComponent<NetworkLootBox>()!.onCollect.AddListener(() => collected.Add("a"));
            b.FindObject(box.NetId)!.GetComponent<NetworkLootBox>()!.onCollect.AddListener(() => collected.Add("b"));

            // Both cars are moved before the host steps, so they overlap the box in the same step
            // and compete for it.
            foreach (var connection in server.Connections) connection.PlayerObject!.Transform.Position = box.Transform.Position;
            host.Step();
            // Waits for the old box to be gone on both clients and for its replacement to have
            // reached a client, so that the collection has run its full course.
            NetworkPump.Until(host, () => a.FindObject(box.NetId) is null && b.FindObject(box.NetId) is null && ServerBoxes(server).Count == 1
                && a.SpawnedObjects.Count(o => o.GetComponent<NetworkLootBox>() is not null) == 1);

            // The event fires on one client alone. Either car may win, so the test doesn't say
            // which.
            Assert.Single(collected);
            Assert.NotEqual(box.NetId, ServerBoxes(server).Single().NetId);
            // The second point was free, so the replacement didn't have to wait.
            Assert.Equal(0, spawner.WaitingCount);
        }
        finally
        {
            clients.StopAll();
            server.Stop();
        }
    }

    [Fact]
    public void A_collected_box_is_replaced_at_a_free_point_other_than_its_own_and_a_second_collection_does_nothing()
    {
        using var host = new TestHost();
        var server = new NetworkServer();
        Assert.True(server.Start("127.0.0.1", 0));
        try
        {
            // The spawner chooses its points at random; several seeds make it unlikely that the
            // result holds for one lucky choice.
            for (var seed = 0; seed < 5; seed++)
            {
                SharedRandom.Seed(seed);
                var spawner = StartSpawner(server, instance: 2, new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(20f, 0f, 0f));
                // Two boxes over three points leave exactly one free, so the place of the
                // replacement is known.
                var occupied = spawner.spawnPoints.Where(p => p.ChildCount == 1).ToArray();
                Assert.Equal(2, occupied.Length);
                var free = spawner.spawnPoints.Single(p => p.ChildCount == 0);
                var first = occupied[0].Children[0].GetComponent<NetworkLootBox>()!;
                var reports = 0;
                first.onServerCollect += () => reports++;

                first.CollectOnServer();
                // Called again before a step, while the collected box still exists; the report
                // count must stay at 1.
                first.CollectOnServer();

                Assert.Equal(1, reports);
                // The replacement is already there without a step, at the free point and not at
                // the one just emptied.
                Assert.Single(free.Children);
                host.Step();
                Assert.Empty(occupied[0].Children);
                Assert.Equal(2, spawner.spawnPoints.Count(p => p.ChildCount == 1));
                // ToArray takes a copy, because destroying objects changes the collection being
                // walked. Without this clean-up, boxes and spawners would pile up from seed to
                // seed.
                foreach (var obj in server.SpawnedObjects.ToArray()) server.Destroy(obj);
                foreach (var point in spawner.spawnPoints) EngineObject.Destroy(point.SceneObject);
                host.Step();
            }
        }
        finally
        {
            server.Stop();
        }
    }

    [Fact]
    public void A_spawner_with_no_free_point_waits_and_places_the_box_once_a_point_frees_up()
    {
        using var host = new TestHost();
        var server = new NetworkServer();
        Assert.True(server.Start("127.0.0.1", 0));
        try
        {
            // Two boxes are wanted but there is one point: one is placed and the other waits.
            var spawner = StartSpawner(server, instance: 2, Vector3.Zero);
            Assert.Single(ServerBoxes(server));
            Assert.Equal(1, spawner.WaitingCount);
            Assert.Single(host.Logs, l => l.Message.Contains("has no free spawn point"));

            ServerBoxes(server).Single().GetComponent<NetworkLootBox>()!.CollectOnServer();
            // The collected box still occupies its point until it is gone, so its replacement
            // joins the one already waiting.
            Assert.Equal(2, spawner.WaitingCount);
            host.Step(2);

            Assert.Single(ServerBoxes(server));
            Assert.Single(spawner.spawnPoints[0].Children);
            // The freed point takes one of the two waiting boxes, and the other goes on waiting.
            Assert.Equal(1, spawner.WaitingCount);
        }
        finally
        {
            server.Stop();
        }
    }

    [Fact]
    public void Server_only_calls_on_a_box_or_spawner_that_is_not_on_the_server_log_a_warning_and_do_nothing()
    {
        using var host = new TestHost();
        // Instantiated but not handed to a server's Spawn, which is the state under test.
        var box = EngineObject.Instantiate<NetworkLootBox>(s_box);
        var spawner = EngineObject.Instantiate<NetworkLootBoxSpawner>(s_spawner);
        // A free point is given so that its lack can't be the reason why no box appears.
        spawner.spawnPoints = [new SceneObject("Point").Transform];

        box.CollectOnServer();
        spawner.SpawnLootBox();

        Assert.False(box.IsCollected);
        Assert.Empty(spawner.spawnPoints[0].Children);
        Assert.Equal(2, host.Logs.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("only the server")));
    }

    private static NetworkLootBoxSpawner StartSpawner(NetworkServer server, int instance, params Vector3[] points)
    {
        var spawner = EngineObject.Instantiate<NetworkLootBoxSpawner>(s_spawner);
        spawner.instance = instance;
        spawner.spawnPoints = points.Select((p, i) =>
        {
            var point = new SceneObject("Spawn Point " + i);
            point.Transform.Position = p;
            return point.Transform;
        }).ToArray();
        // The number of boxes and the points must be set before this call, since spawning on the
        // server is what places the first boxes.
        server.Spawn(spawner.SceneObject);
        return spawner;
    }

    /// <summary>
    /// Collected boxes are left out because they can still be listed until they are destroyed.
    /// </summary>
    private static List<NetworkObject> ServerBoxes(NetworkServer server) =>
        server.SpawnedObjects.Where(o => o.GetComponent<NetworkLootBox>() is { IsCollected: false }).ToList();
}

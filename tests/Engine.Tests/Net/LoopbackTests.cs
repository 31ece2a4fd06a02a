/*
 * Checks over real loopback connections that ownership, variables, remote calls, movement, scene
 * visibility and disconnects look right from the server and from both clients. Each test builds
 * its own rig, acts on one side, pumps frames until the others catch up, then asserts. Server, A
 * and B each hold their own instance of a networked object, so the tests find the counterparts by
 * network id.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Tests.Net;

public class LoopbackTests
{
    [Fact]
    public void Both_clients_see_both_players_owning_only_their_own_and_starting_it_as_local_player()
    {
        using var rig = new LoopbackRig();
        var a = rig.A.LocalPlayer!;
        // Exactly one other object exists here, because the rig waited until each client had two.
        var bOnA = rig.A.SpawnedObjects.Single(o => o != a);

        Assert.True(a.IsOwned);
        Assert.True(a.IsLocalPlayer);
        Assert.False(bOnA.IsOwned);
        Assert.Equal(rig.B.LocalPlayer!.NetId, bOnA.NetId);
        // The order matters: the client start comes before the local player start. B's player,
        // seen from A, gets the first alone, and the server's instance gets neither.
        Assert.Equal(["client", "local"], a.GetComponent<TestPlayer>()!.Lifecycle);
        Assert.Equal(["client"], bOnA.GetComponent<TestPlayer>()!.Lifecycle);
        Assert.Equal(["server"], rig.ServerPlayer(rig.A).Lifecycle);
        Assert.Equal(rig.ConnectionOf(rig.A), rig.Server.FindObject(a.NetId)!.Owner);
    }

    [Fact]
    public void An_owner_command_sets_a_variable_that_reaches_every_client_with_its_hook_and_references_resolve()
    {
        using var rig = new LoopbackRig();
        var aId = rig.A.LocalPlayer!.NetId;
        var bId = rig.B.LocalPlayer!.NetId;

        LoopbackRig.Player(rig.A, aId).SetName.Send("Ann");
        // Buddy is set straight on the server, while the name travels as a command from A, so both
        // routes to a synchronised variable are covered.
        rig.ServerPlayer(rig.A).Buddy.Value = rig.ServerPlayer(rig.B);
        // The two clients hear of it at different moments: wait for both.
        rig.Pump(() => LoopbackRig.Player(rig.B, aId).Username.Value == "Ann" && LoopbackRig.Player(rig.B, aId).Buddy.Value is not null
            && LoopbackRig.Player(rig.A, aId).Username.Value == "Ann" && LoopbackRig.Player(rig.A, aId).Buddy.Value is not null);

        Assert.Equal("Ann", rig.ServerPlayer(rig.A).Username.Value);
        // One entry means the hook ran once, for the change, and not for the initial null.
        Assert.Equal(["Ann"], LoopbackRig.Player(rig.A, aId).NameHooks);
        Assert.Equal(["Ann"], LoopbackRig.Player(rig.B, aId).NameHooks);
        // The server's value changed too, yet its hook stayed silent: the hook runs where the
        // value is received.
        Assert.Empty(rig.ServerPlayer(rig.A).NameHooks);
        // The reference resolves to the receiving client's own instance of B's player, hence Same
        // and not a comparison of ids.
        Assert.Same(LoopbackRig.Player(rig.B, bId), LoopbackRig.Player(rig.B, aId).Buddy.Value);
        Assert.Same(LoopbackRig.Player(rig.A, bId), LoopbackRig.Player(rig.A, aId).Buddy.Value);
    }

    [Fact]
    public void Target_calls_reach_one_client_and_client_calls_every_observer()
    {
        using var rig = new LoopbackRig();
        var aId = rig.A.LocalPlayer!.NetId;
        var serverA = rig.ServerPlayer(rig.A);

        // Both calls go out on A's player object. The target is B's connection, so the ping has to
        // arrive at B's instance of A's player, not at B's own player.
        serverA.Ping.SendTo(rig.ConnectionOf(rig.B), 5);
        serverA.Announce.Send(7);
        rig.Pump(() => LoopbackRig.Player(rig.B, aId).TargetCalls.Count == 1 && LoopbackRig.Player(rig.A, aId).ClientCalls.Count == 1
            && LoopbackRig.Player(rig.B, aId).ClientCalls.Count == 1);
        // The pump above ends as soon as the expected calls are in. These extra frames give a
        // stray or repeated call time to show up before the exact lists are checked.
        rig.PumpFor(0.05f);

        Assert.Equal([5], LoopbackRig.Player(rig.B, aId).TargetCalls);
        Assert.Empty(LoopbackRig.Player(rig.A, aId).TargetCalls);
        Assert.Equal([7], LoopbackRig.Player(rig.A, aId).ClientCalls);
        Assert.Equal([7], LoopbackRig.Player(rig.B, aId).ClientCalls);
    }

    [Fact]
    public void The_owner_moves_its_player_and_the_server_and_the_other_client_converge()
    {
        using var rig = new LoopbackRig();
        var a = rig.A.LocalPlayer!;
        var target = new Vector3(10f, 0f, 20f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        a.Transform.Position = target;
        a.Transform.Rotation = rotation;
        // Waiting on B is enough, as the movement reaches it through the server. B is compared
        // within a millimetre, the server exactly.
        rig.Pump(() => Vector3.Distance(rig.B.FindObject(a.NetId)!.Transform.Position, target) < 1e-3f);

        Assert.Equal(target, rig.Server.FindObject(a.NetId)!.Transform.Position);
        // The dot product of two unit quaternions is 1 for equal rotations; 0.9999 leaves room for
        // about 1.6 degrees.
        Assert.True(Quaternion.Dot(rotation, rig.B.FindObject(a.NetId)!.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_command_on_an_object_the_client_does_not_own_disconnects_only_that_client()
    {
        using var rig = new LoopbackRig();
        var bId = rig.B.LocalPlayer!.NetId;
        var bOnA = rig.A.FindObject(bId)!;
        bOnA.IsOwned = true; // a tampered client that claims another player's object

        // The flag was changed on A's instance alone. On the server the object still belongs to
        // B's connection, so the command is refused there and A is dropped.
        bOnA.GetComponent<TestPlayer>()!.SetName.Send("Mallory");
        rig.Pump(() => !rig.A.IsActive && rig.Server.Connections.Count == 1);
        // B's own command must still get through, which shows that the refusal cost B neither its
        // connection nor its object.
        LoopbackRig.Player(rig.B, bId).SetName.Send("Bob");
        rig.Pump(() => rig.ServerPlayer(rig.B).Username.Value == "Bob");

        Assert.Single(rig.Host.Logs, l => l.Message.Contains("which it does not own"));
        Assert.True(rig.B.IsConnected);
        Assert.Empty(rig.A.SpawnedObjects);
    }

    /// <summary>
    /// The string length on the wire is the byte count plus one, low byte first, so 201, 0
    /// announces 200 bytes while a single one follows. The server drops A, and A's player then
    /// vanishes from the server and from B.
    /// </summary>
    [Fact]
    public void A_malformed_message_disconnects_its_sender_and_a_disconnect_removes_the_players_objects()
    {
        using var rig = new LoopbackRig();
        var aId = rig.A.LocalPlayer!.NetId;

        // A command to its own player whose string argument claims 200 bytes that are not there.
        rig.A.SendRaw([2, (byte)aId, (byte)(aId >> 8), (byte)(aId >> 16), (byte)(aId >> 24), 0, 0, 201, 0, (byte)'x']);
        rig.Pump(() => rig.Server.Connections.Count == 1 && rig.B.SpawnedObjects.Count == 1);

        Assert.Null(rig.Server.FindObject(aId));
        Assert.Null(rig.B.FindObject(aId));
        Assert.True(rig.B.IsConnected);
        Assert.Single(rig.Host.Logs, l => l.Message.Contains("Disconnecting connection") && l.Message.Contains("malformed arguments of CmdSetName"));
    }

    [Fact]
    public void Moving_a_player_into_another_scene_instance_hides_it_from_players_outside_it()
    {
        using var rig = new LoopbackRig();
        var aId = rig.A.LocalPlayer!.NetId;
        var lobby = Scenes.LoadAsync("Lobby", LoadMode.Additive);
        rig.Pump(() => lobby.IsDone);

        // With A's player in the lobby and B's still outside, each client loses sight of the
        // other's player.
        rig.Server.MoveToScene(rig.Server.FindObject(aId)!.SceneObject, lobby.Scene!);
        rig.Pump(() => rig.B.FindObject(aId) is null && rig.A.FindObject(rig.B.LocalPlayer!.NetId) is null);
        // Once B's player follows, both share a scene again and each client is back to two
        // objects.
        rig.Server.MoveToScene(rig.Server.FindObject(rig.B.LocalPlayer!.NetId)!.SceneObject, lobby.Scene!);
        rig.Pump(() => rig.B.SpawnedObjects.Count == 2 && rig.A.SpawnedObjects.Count == 2);

        // A's own player stayed its local player through the move.
        Assert.NotNull(rig.A.LocalPlayer);
    }

    [Fact]
    public void Replacing_the_player_object_moves_the_local_player_role_and_the_old_object_keeps_its_owner()
    {
        using var rig = new LoopbackRig();
        var connection = rig.ConnectionOf(rig.A);
        var oldId = rig.A.LocalPlayer!.NetId;

        var car = EngineObject.Instantiate(LoopbackRig.CarTemplate);
        rig.Server.ReplacePlayerForConnection(connection, car);
        // B ends with three objects: its own player, A's old player and A's car.
        rig.Pump(() => rig.A.LocalPlayer?.TemplateName == "TestCar" && rig.B.SpawnedObjects.Count == 3);
        // A command on the old object is still accepted, as A's connection goes on owning it after
        // losing it as player object.
        LoopbackRig.Player(rig.A, oldId).SetName.Send("still mine");
        rig.Pump(() => rig.Server.FindObject(oldId)!.GetComponent<TestPlayer>()!.Username.Value == "still mine");

        // The old object is told that it stopped being the local player, but it is not started
        // again or removed.
        Assert.Equal(["client", "local", "stop local"], LoopbackRig.Player(rig.A, oldId).Lifecycle);
        Assert.Equal(["client", "local"], rig.A.LocalPlayer!.GetComponent<TestPlayer>()!.Lifecycle);
        Assert.Equal(connection, rig.Server.FindObject(oldId)!.Owner);
        Assert.Equal(2, connection.OwnedObjects.Count);
    }
}

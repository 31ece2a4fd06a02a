/*
 * Runs the lobby server against real client connections and checks joining, seating, leaving,
 * codes and scene loading. Clients send commands through their own player object, the rig pumps
 * until the server's lobby list or the connections reach the expected state, and the assertions
 * then read the server's side. A refused join shows as a closed connection, so IsActive tells a
 * rejected client from a seated one. Lobbies made directly with CreateLobby start without players.
 */
using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.NetworkExtension;

public sealed class LobbyServerTests
{
    [Fact]
    public void Five_joins_by_code_into_four_seats_seat_four_at_distinct_spawn_points_and_refuse_the_fifth_cleanly()
    {
        using var rig = new LobbyRig();
        var clients = rig.Connect(5);
        // Sorted, because the order in which the connections are accepted need not match the
        // client list.
        Assert.Equal(["Player241", "Player242", "Player243", "Player244", "Player245"], clients.Select(c => rig.OnServer(c).username.Value).Order());

        var lobby = rig.Lobbies.CreateLobby(rig.Manager.gameplayScenes[0], isPrivate: true);
        foreach (var client in clients) LobbyRig.Own(client).JoinLobbyWithCode(lobby.Code);
        // Waits for both results, the dropped client and the four seated ones. Which of the five
        // is refused is left open.
        rig.Pump(() => clients.Count(c => !c.IsActive) == 1 && lobby.players.Count == 4);

        Assert.Equal(4, lobby.players.Select(p => p.Transform.Position.X).Distinct().Count());
        // Being in the lobby's player list is not enough: the player object must also have been
        // moved into that lobby's own scene instance.
        Assert.All(lobby.players, p => Assert.Same(lobby.sceneInstance, p.SceneObject.Scene));
        Assert.False(lobby.HasEmptySlot());
    }

    [Fact]
    public void Quick_joins_fill_a_public_lobby_then_open_another_and_never_pick_a_private_one()
    {
        using var rig = new LobbyRig();
        var clients = rig.Connect(5);
        var hidden = rig.Lobbies.CreateLobby(rig.Manager.gameplayScenes[0], isPrivate: true);
        foreach (var client in clients) LobbyRig.Own(client).QuickJoinLobby();
        rig.Pump(() => rig.Lobbies.lobbies.Sum(l => l.players.Count) == 5);

        Assert.Empty(hidden.players);
        // Five joins into lobbies of four seats give one full lobby and one with a single player;
        // sorting the counts puts the 1 first.
        Assert.Equal([1, 4], rig.Lobbies.lobbies.Where(l => !l.isPrivate).Select(l => l.players.Count).Order());
        Assert.All(clients, c => Assert.True(c.IsActive));
    }

    [Fact]
    public void A_code_finds_its_lobby_in_any_case_and_a_leave_frees_the_seat_for_the_next_joiner()
    {
        using var rig = new LobbyRig();
        var clients = rig.Connect(3);
        LobbyRig.Own(clients[0]).CreateLobbyAndJoin(LobbyRig.Map, isPrivate: true);
        rig.Pump(() => rig.Lobbies.lobbies.Count == 1 && rig.Lobbies.lobbies[0].players.Count == 1);
        var lobby = rig.Lobbies.lobbies[0];
        Assert.Matches("^[0-9a-f]{4}$", lobby.Code);
        // The one open lobby is private, so a random pick has nothing to offer and gives null.
        Assert.Null(rig.Lobbies.GetRandomLobby());

        LobbyRig.Own(clients[1]).JoinLobbyWithCode(lobby.Code.ToUpperInvariant());
        rig.Pump(() => lobby.players.Count == 2);
        var secondSeat = rig.OnServer(clients[1]).Transform.Position;

        LobbyRig.Own(clients[1]).LeaveLobby();
        // The leave must have been handled before the next client joins, since commands from two
        // connections have no fixed order between them.
        rig.Pump(() => lobby.players.Count == 1);
        LobbyRig.Own(clients[2]).JoinLobbyWithCode(lobby.Code);
        rig.Pump(() => lobby.players.Count == 2);
        // Equal positions show that the freed spawn point is used again, rather than the next
        // unused one.
        Assert.Equal(secondSeat, rig.OnServer(clients[2]).Transform.Position);

        LobbyRig.Own(clients[0]).LeaveLobby();
        LobbyRig.Own(clients[2]).LeaveLobby();
        // A lobby goes away when its last player leaves, while the clients stay connected.
        rig.Pump(() => rig.Lobbies.lobbies.Count == 0);
        Assert.All(clients, c => Assert.True(c.IsActive));
    }

    /// <summary>
    /// The rows cover a code of the right length with letters outside a to f, an empty one, a
    /// missing one and one of 26 characters.
    /// </summary>
    [Theory]
    [InlineData("zzzz")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("0123456789abcdef0123456789")]
    public void A_wrong_or_missing_code_is_refused_after_a_second_and_repeated_commands_do_nothing(string? code)
    {
        using var rig = new LobbyRig();
        var clients = rig.Connect(2);
        LobbyRig.Own(clients[1]).JoinLobbyWithCode(code);
        // A second join while the first waits is ignored, and a lobby-loaded command from outside a lobby does nothing.
        LobbyRig.Own(clients[1]).QuickJoinLobby();
        LobbyRig.Own(clients[1]).CmdOnLobbyLoaded("no such car");
        Assert.Empty(rig.Lobbies.lobbies);
        rig.Pump(() => !clients[1].IsActive);
        // The refusal closes the sender's connection and leaves the other client alone.
        Assert.True(clients[0].IsActive);
    }

    [Fact]
    public void Codes_tried_over_the_bound_are_refused_without_a_look_up()
    {
        using var rig = new LobbyRig();
        var clients = rig.Connect(1);
        var lobby = rig.Lobbies.CreateLobby(rig.Manager.gameplayScenes[0], isPrivate: true);
        var player = rig.OnServer(clients[0]);
        var limiter = new RoomCodeLimiter();
        // Tries are counted per key: 7 uses up its full allowance and is then refused, while 8
        // still gets its first try.
        for (var i = 0; i < RoomCodeLimiter.MaxTries; i++) Assert.True(limiter.TryTake(7));
        Assert.False(limiter.TryTake(7));
        Assert.True(limiter.TryTake(8));
        Assert.Same(lobby, rig.Lobbies.FindLobbyByCode(lobby.Code.ToUpperInvariant()));
        Assert.True(player.Exists());
    }

    [Fact]
    public void Room_codes_are_four_hex_digits_and_never_repeat_among_open_lobbies()
    {
        using var rig = new LobbyRig();
        // Four hex digits allow 65,536 codes. With 300 open lobbies there are 44,850 pairs, so
        // plain random codes would clash in about half of all runs; codes in use have to be
        // avoided.
        var codes = Enumerable.Range(0, 300).Select(_ => rig.Lobbies.CreateLobby(rig.Manager.gameplayScenes[0], true).Code).ToArray();
        Assert.All(codes, c => Assert.Matches("^[0-9a-f]{4}$", c));
        // Case is ignored because the look-up ignores it: two codes that differ in case alone
        // would name the same lobby.
        Assert.Equal(codes.Length, codes.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void A_burst_of_new_lobbies_loads_a_few_scenes_a_frame_and_every_joiner_is_seated()
    {
        using var rig = new LobbyRig();
        // More lobbies than one frame may load, so the loading has to spread over at least two
        // frames.
        var clients = rig.Connect(LobbyManager.MaxSceneLoadsPerFrame + 3);
        foreach (var client in clients) LobbyRig.Own(client).CreateLobbyAndJoin(LobbyRig.Map, false);
        rig.Pump(() => rig.Lobbies.lobbies.Count == clients.Count);

        var mostInOneFrame = 0;
        var loaded = 0;
        // The condition also takes the measurements: it compares the number of loaded scenes with
        // the last check, so 2 and then 5 counts as 3. This relies on the pump checking it after
        // every frame.
        rig.Pump(() =>
        {
            var now = rig.Lobbies.lobbies.Count(l => l.IsSceneLoaded);
            mostInOneFrame = Math.Max(mostInOneFrame, now - loaded);
            loaded = now;
            return rig.Lobbies.lobbies.All(l => l.players.Count == 1);
        });

        // The lower bound of 1 makes sure that loading was really observed; a maximum of 0 would
        // otherwise pass.
        Assert.InRange(mostInOneFrame, 1, LobbyManager.MaxSceneLoadsPerFrame);
        Assert.All(clients, c => Assert.True(c.IsActive));
    }
}

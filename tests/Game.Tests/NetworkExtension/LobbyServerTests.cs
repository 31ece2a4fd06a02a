using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.NetworkExtension;

public sealed class LobbyServerTests
{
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
        var codes = Enumerable.Range(0, 300).Select(_ => rig.Lobbies.CreateLobby(rig.Manager.gameplayScenes[0], true).Code).ToArray();
        Assert.All(codes, c => Assert.Matches("^[0-9a-f]{4}$", c));
        Assert.Equal(codes.Length, codes.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }
}

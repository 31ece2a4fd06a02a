/*
 * Creates the same pause screen under an online rig and under an offline host, and checks which
 * buttons are active after one frame.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.NetworkExtension;

public sealed class OnlinePauseTests
{
    /// <summary>
    /// These lead out of the current session, so both tests go through the same list with opposite
    /// expectations.
    /// </summary>
    private static readonly string[] s_singlePlayerButtons = ["Garage", "levels_button"];

    [Fact]
    public void Online_the_pause_menu_offers_no_garage_or_races_which_would_leave_the_lobby()
    {
        using var rig = new LobbyRig(withGame: true);
        var pause = EngineObject.Instantiate(Roadhaven.Content.Screens.PauseScreenTemplate.Create());
        rig.Host.Step();
        foreach (var name in s_singlePlayerButtons) Assert.False(Find(pause, name).ActiveSelf, name);
        Assert.True(Find(pause, "MainMenu").ActiveSelf);
    }

    [Fact]
    public void Offline_the_pause_menu_keeps_the_garage_and_the_races()
    {
        using var host = new TestHost(o => o.RegisterContent = Content.OfflineContent.Register);
        var pause = EngineObject.Instantiate(Roadhaven.Content.Screens.PauseScreenTemplate.Create());
        host.Step();
        foreach (var name in s_singlePlayerButtons) Assert.True(Find(pause, name).ActiveSelf, name);
    }

    /// <summary>
    /// Inactive children are included because the hidden buttons must be found too. First throws on
    /// an unknown name, so a renamed button fails the test instead of passing as hidden.
    /// </summary>
    private static SceneObject Find(SceneObject root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).First(o => o.Name == name);
}

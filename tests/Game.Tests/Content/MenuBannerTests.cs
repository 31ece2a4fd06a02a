/*
 * Walks from the main menu through the game mode to the map choice and checks on each screen that
 * no button lies under the banner. The order matters, because each screen is reached by pressing a
 * button on the one before. After each load the host runs on for a moment before positions are
 * checked.
 */
using _Project;
using Orvanta.VexaGUI;
using Roadhaven.Content.Flow;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

public sealed class MenuBannerTests
{
    [Fact]
    public void No_button_of_the_main_menu_the_game_mode_or_the_map_choice_lies_under_the_banner()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameFlowContent.InitializationScene;
        });
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>() && ViewportManager.IsViewportLoaded(), 10f));
        host.Step(1f);
        BannerClearance.AssertNoButtonUnderIt();

        Press("PLAY");
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<GameModeScreen>() && ViewportManager.IsViewportLoaded(), 5f));
        host.Step(0.5f);
        BannerClearance.AssertNoButtonUnderIt();

        Press("DRIVE");
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MapSelectionScreen>() && ViewportManager.IsViewportLoaded(), 5f));
        host.Step(0.5f);
        BannerClearance.AssertNoButtonUnderIt();
    }

    /// <summary>
    /// Skips inactive buttons, so a hidden one with the same name is not pressed. First throws when
    /// no active button matches.
    /// </summary>
    private static void Press(string name) =>
        EngineObject.FindAll<Button>().First(b => b.IsActiveAndEnabled && b.Name == name).Press();
}

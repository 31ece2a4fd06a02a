using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class LevelSelectionWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    private static bool IsAmber(Raylib_cs.Color c) => c.R > 220 && c.G is > 150 and < 200 && c.B < 80;

    [SkippableFact]
    public void The_level_selection_from_the_menu_keeps_every_row_above_the_banner()
    {
        using var window = new AppWindow(display);

        var picture = window.ShootWhilePlaying("Initialization", Until.Screen("LevelSelectionScreen"), (app, input) =>
        {
            if (!app.WaitForOutput("recorded an impression", TimeSpan.FromSeconds(1))) return;
            // PLAY on the main menu, then MISSIONS & RACES under the game mode cards; each place is empty on the other screen.
            input.ClickAt(226, 230);
            if (app.WaitForExit(TimeSpan.FromSeconds(1.5))) return;
            input.ClickAt(640, 573);
            app.WaitForExit(TimeSpan.FromSeconds(1.5));
        }, RewardScreenWindowTests.SavedState(window, "de")).Picture;

        // The town's column is the longer one: its last row's amber button ends well above the banner (amber-framed, from y 645).
        var lastButton = picture.Count(430, 525, 170, 60, IsAmber);
        var underBanner = picture.Count(430, 600, 170, 43, IsAmber);
        output.WriteLine($"last row's button {lastButton} amber pixels, {underBanner} lower down");
        Assert.True(lastButton > 5000, $"the last row's button is not where it belongs ({lastButton} amber pixels)");
        Assert.True(underBanner < 50, $"a row's button reaches under the banner ({underBanner} amber pixels)");
    }
}

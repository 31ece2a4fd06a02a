using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class RaceResultWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    private static bool IsAmber(Raylib_cs.Color c) => c.R > 220 && c.G is > 150 and < 200 && c.B < 80;

    [SkippableFact]
    public void A_lost_time_trial_shows_its_buttons_right_under_the_title()
    {
        using var window = new AppWindow(display);
        var opened = false;

        // PLAY, MISSIONS & RACES, the town's time trial (third row) and its start button; then its time runs out, half a
        // minute on top of loading the town, which on a busy machine alone can take as long.
        var picture = window.ShootWhilePlaying("Initialization", Until.Object("TimeTrialRaceLoseScreen", 20, timeoutSeconds: 110), (app, input) =>
        {
            if (opened || !app.WaitForOutput("recorded an impression", TimeSpan.FromSeconds(1))) return;
            input.ClickAt(226, 230);
            Thread.Sleep(1500);
            input.ClickAt(640, 559);
            Thread.Sleep(1500);
            input.ClickAt(513, 389);
            opened = app.WaitForOutput("OnMissionInitialize : Race", TimeSpan.FromSeconds(15));
            Thread.Sleep(2500);
            input.ClickAt(640, 631);
        }, RewardScreenWindowTests.SavedState(window)).Picture;

        // A time trial has no place or race time: the panel holds the title and its two buttons, the amber one on the left.
        var tryAgain = picture.Count(413, 262, 220, 60, IsAmber);
        // Where the button stood below the empty rows, left of the player's yellow car.
        var below = picture.Count(413, 400, 120, 60, IsAmber);
        output.WriteLine($"try-again button {tryAgain} amber pixels under the title, {below} further down");
        Assert.True(tryAgain > 8000, $"the try-again button is not under the title ({tryAgain} amber pixels)");
        Assert.True(below < 500, $"the buttons stand below an empty gap ({below} amber pixels)");
    }
}

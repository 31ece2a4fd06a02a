using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class PhotoChallengeWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    private static bool IsText(Raylib_cs.Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    [SkippableFact]
    public void The_challenge_hint_stands_on_one_line_inside_its_banner()
    {
        using var window = new AppWindow(display);

        // PLAY, MISSIONS & RACES and the photo challenge, the town's fifth row.
        var picture = window.ShootWhilePlaying("Initialization", Until.Object("Photo Challenge Hint", 20), (app, input) =>
        {
            if (!app.WaitForOutput("recorded an impression", TimeSpan.FromSeconds(1))) return;
            input.ClickAt(226, 230);
            Thread.Sleep(1500);
            input.ClickAt(640, 559);
            Thread.Sleep(1500);
            input.ClickAt(513, 556);
            app.WaitForOutput("OnMissionStart : Photo Challenge", TimeSpan.FromSeconds(15));
        }, RewardScreenWindowTests.SavedState(window)).Picture;

        // The banner spans about y 146 to 201; its text in the middle, none wrapped onto a second line against the frame.
        var line = picture.Count(310, 162, 660, 22, IsText);
        var wrapped = picture.Count(310, 186, 660, 12, IsText);
        output.WriteLine($"hint line {line} text pixels, {wrapped} below it");
        Assert.True(line > 1500, $"the hint is not shown ({line} text pixels)");
        Assert.True(wrapped < 40, $"the hint wraps onto a second line ({wrapped} text pixels)");
    }
}

using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class RewardScreenWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    // Places on the 1280x720 window: the main menu's buttons and the reward screens' own.
    private const int WheelButtonX = 130, CardsButtonX = 323, MenuRewardsY = 470;

    private static bool IsAmber(Raylib_cs.Color c) => c.R > 220 && c.G is > 150 and < 200 && c.B < 80;

    [SkippableFact]
    public void The_fortune_wheel_keeps_its_size_when_it_has_turned()
    {
        using var window = new AppWindow(display);

        var shot = window.ShootWhilePlaying("Initialization", Until.Log("The fortune wheel stopped at", 10),
            (app, input) => Press(app, input, (WheelButtonX, MenuRewardsY), (866, 313), "The fortune wheel stopped at"), SavedState(window));

        var picture = shot.Picture;
        // The wheel's amber ring stands in a 450-pixel square left of the controls, above the bottom edge's banner (whose
        // own amber frame starts at x 400); a turned disc drawn by the box round it grew past both.
        var outside = picture.Count(40, 40, 75, 600, IsAmber) + picture.Count(110, 645, 285, 75, IsAmber);
        var slices = picture.Count(120, 188, 450, 450, IsAmber);
        output.WriteLine($"amber outside the wheel's square {outside}, inside {slices}");
        Assert.True(slices > 5000, $"the wheel is not drawn ({slices} amber pixels)");
        Assert.True(outside < 50, $"the turned wheel spills {outside} amber pixels past its place");
    }

    [SkippableFact]
    public void A_deal_of_the_fortune_cards_shows_each_prize_where_its_card_stood_above_the_banner()
    {
        using var window = new AppWindow(display);

        var shot = window.ShootWhilePlaying("Initialization", Until.Log("The fortune cards turned", 10),
            (app, input) => Press(app, input, (CardsButtonX, MenuRewardsY), (640, 560), "The fortune cards turned"), SavedState(window));

        var picture = shot.Picture;
        foreach (var x in new[] { 386, 640, 893 })
        {
            var face = picture.Count(x - 80, 200, 160, 220, IsAmber);
            output.WriteLine($"card at {x}: {face} amber pixels");
            Assert.True(face > 20000, $"no prize face shows at the card place {x} ({face} amber pixels)");
        }
        // The button, counting down now, sits whole above the banner advertisement.
        var button = picture.Count(460, 530, 360, 90, IsAmber);
        Assert.True(button > 15000, $"the deal button is covered ({button} amber pixels)");
    }

    /// <summary>Opens a reward screen from the main menu and presses its button until the log says it ran.</summary>
    private static void Press(AppProcess app, XInput input, (int X, int Y) menuButton, (int X, int Y) screenButton, string done)
    {
        if (!app.WaitForOutput("recorded an impression", TimeSpan.FromSeconds(1))) return;
        // Each place is empty on the other screen, so pressing both again is harmless until the screen is up.
        input.ClickAt(menuButton.X, menuButton.Y);
        if (app.WaitForOutput(done, TimeSpan.FromSeconds(1.5))) return;
        input.ClickAt(screenButton.X, screenButton.Y);
        app.WaitForOutput(done, TimeSpan.FromSeconds(1.5));
    }

    /// <summary>Saved state past the privacy gate, in <paramref name="locale"/> when given.</summary>
    public static string SavedState(AppWindow window, string? locale = null)
    {
        var folder = Path.Combine(window.Folder, "saved-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "PrivacyDialogs"));
        Directory.CreateDirectory(Path.Combine(folder, "ConsentSdk"));
        Directory.CreateDirectory(Path.Combine(folder, "TovikDB"));
        File.WriteAllText(Path.Combine(folder, "PrivacyDialogs", "terms_accepted"), "1");
        File.WriteAllText(Path.Combine(folder, "ConsentSdk", "consent_state.txt"), "1 1");
        if (locale is not null) File.WriteAllText(Path.Combine(folder, "TovikDB", "locale.data"), $"\"{locale}\"");
        return folder;
    }
}

using Raylib_cs;
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class GameStartWindowTests(DisplayFixture display, ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-e2e-start-").FullName;

    private AppProcess Shoot(string scene, string file, int frames) => AppProcess.Run(
        ["--scene", scene, "--screenshot", Path.Combine(_folder, file), "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(_folder, "data-" + file)],
        new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
        TimeSpan.FromSeconds(90));

    [Fact]
    public void The_initialisation_scene_shows_the_loading_screen_and_then_the_main_menu_with_its_banner()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        using (var loading = Shoot("Initialization", "loading.png", 30))
        {
            Assert.True(loading.ExitCode == 0, $"exit code {loading.ExitCode}:\n{loading.StandardOutput}{loading.StandardError}");
            WithImage("loading.png", image =>
            {
                // The spinner's amber spokes around the centre, the game's name in bright letters above it.
                Assert.True(CountPixels(image, 580, 350, 120, 120, IsAmber) > 100, "the loading spinner is missing");
                Assert.True(CountPixels(image, 390, 180, 500, 70, IsBright) > 1500, "the game's name is missing");
            });
        }
        using var menu = Shoot("Initialization", "menu.png", 420);
        Assert.True(menu.ExitCode == 0, $"exit code {menu.ExitCode}:\n{menu.StandardOutput}{menu.StandardError}");
        Assert.Contains(menu.Lines, l => l.Contains("monetization: AdMob Initialized", StringComparison.Ordinal));
        WithImage("menu.png", image =>
        {
            var play = Raylib.GetImageColor(image, 120, 230);
            output.WriteLine($"play {play}");
            Assert.True(IsAmber(play), $"the play button is not amber: {play}");
            Assert.True(CountPixels(image, 40, 290, 370, 290, c => c.B > c.R && c.B > 60 && c.B < 130) > 20000, "the menu buttons are missing");
            Assert.True(CountPixels(image, 400, 640, 480, 80, IsAmber) > 300, "the banner strip is missing");
            // The showroom behind the menu: the amber rim of the stage the selected car turns on.
            Assert.True(CountPixels(image, 540, 200, 740, 260, IsAmber) > 3000, "the showroom stage is missing");
        });
    }

    [Fact]
    public void The_game_scene_drives_the_selected_car_on_the_chosen_map_under_the_in_game_bar()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        using var game = Shoot("GameOnVehicleTestMap", "game.png", 480);
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.StandardOutput}{game.StandardError}");
        Assert.DoesNotContain(game.Lines, l => l.Contains("Error", StringComparison.Ordinal));
        WithImage("game.png", image =>
        {
            Assert.True(CountPixels(image, 0, 0, 1280, 150, c => c.B > 200 && c.R < 190) > 100000, "the map's sky is missing");
            Assert.True(CountPixels(image, 540, 360, 200, 230, IsAmber) > 8000, "the selected car is not in front of the camera");
            Assert.True(CountPixels(image, 1176, 100, 64, 64, IsBright) > 100, "the pause button of the in-game bar is missing");
            Assert.True(CountPixels(image, 1040, 480, 220, 220, IsBright) > 200, "the dashboard is missing");
        });
    }

    [Fact]
    public void The_game_scene_with_no_map_chosen_goes_back_to_the_main_menu()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        using var back = Shoot("Game", "back.png", 420);
        Assert.True(back.ExitCode == 0, $"exit code {back.ExitCode}:\n{back.StandardOutput}{back.StandardError}");
        Assert.Contains(back.Lines, l => l.Contains("The map did not load; going back to the main menu.", StringComparison.Ordinal));
        WithImage("back.png", image => Assert.True(IsAmber(Raylib.GetImageColor(image, 120, 230)), "the main menu's play button is missing"));
    }

    [Fact]
    public void A_rewarded_ad_covers_the_window_with_its_labelled_overlay()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        using var app = Shoot("RewardedAdDemoScene", "rewarded.png", 240);
        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        Assert.Contains(app.Lines, l => l.Contains("monetization: AdMob Rewarded ad full screen content opened.", StringComparison.Ordinal));
        WithImage("rewarded.png", image =>
        {
            Assert.True(CountPixels(image, 360, 180, 560, 50, IsAmber) > 2000, "the TEST ADVERTISEMENT label is missing");
            Assert.True(CountPixels(image, 1000, 105, 58, 58, IsBright) > 100, "the close button is missing");
        });
    }

    private void WithImage(string file, Action<Image> check)
    {
        var image = Raylib.LoadImage(Path.Combine(_folder, file));
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            check(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool IsAmber(Color c) => c.R > 200 && c.G > 130 && c.G < 220 && c.B < 90;

    private static bool IsBright(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    private static int CountPixels(Image image, int x0, int y0, int width, int height, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
            for (var x = x0; x < x0 + width; x++)
                if (match(Raylib.GetImageColor(image, x, y))) count++;
        return count;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

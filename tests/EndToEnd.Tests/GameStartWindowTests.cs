/*
 * Starts the program at a named scene, waits for a screen or a log line, and judges the single
 * picture taken then by counting pixels of an expected colour in fixed rectangles. Each test opens
 * and disposes its own window on the shared display, so none depends on another having run.
 * Rectangles are left, top, width and height in pixels of a 1280x720 window; another window size
 * or a moved layout would need new numbers. The thresholds sit well below the full area, which
 * leaves room for gaps and smoothed edges.
 */
using Xunit.Abstractions;
using static Roadhaven.EndToEnd.Tests.Colours;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class GameStartWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableFact]
    public void The_initialisation_scene_shows_the_loading_screen_and_then_the_main_menu_with_its_banner()
    {
        using var window = new AppWindow(display);

        var loading = window.Shoot("Initialization", Until.BriefScreen("Loading Screen")).Picture;
        // The spinner's amber spokes around the centre, the game's name in bright letters above it.
        Assert.True(loading.Count(580, 350, 120, 120, IsAmber) > 100, "the loading spinner is missing");
        Assert.True(loading.Count(390, 180, 500, 70, IsBright) > 1500, "the game's name is missing");

        // The banner is the last thing the menu asks for; the loading screen is gone once it has faded out.
        var menu = window.Shoot("Initialization", Until.Log("Banner Ad recorded an impression.", Until.ScreenFadeFrames));
        Assert.Contains("monetization: AdMob Initialized", menu.Output);
        var picture = menu.Picture;
        // A single pixel inside the play button; the test that falls back to the menu samples the
        // same place, so moving the button affects both.
        var play = picture.At(120, 230);
        output.WriteLine($"play {play}");
        Assert.True(IsAmber(play), $"the play button is not amber: {play}");
        // The upper limit on blue keeps a bright sky from counting as menu buttons, the lower one
        // keeps out near-black. The area holds 107,300 pixels, so about a fifth must match.
        Assert.True(picture.Count(40, 290, 370, 290, c => c.B > c.R && c.B > 60 && c.B < 130) > 20000, "the menu buttons are missing");
        Assert.True(picture.Count(400, 640, 480, 80, IsAmber) > 300, "the banner strip is missing");
        // The showroom behind the menu: the amber rim of the stage the selected car turns on.
        Assert.True(picture.Count(540, 200, 740, 260, IsAmber) > 3000, "the showroom stage is missing");
    }

    [SkippableFact]
    public void The_game_scene_drives_the_selected_car_on_the_chosen_map_under_the_in_game_bar()
    {
        using var window = new AppWindow(display);

        var game = window.Shoot("GameOnVehicleTestMap", Until.Screen("In Game Screen"));

        Assert.DoesNotContain("Error", game.Output);
        var picture = game.Picture;
        // The red limit rejects white. Just over half of the strip's 192,000 pixels must be sky,
        // so scenery may cover the rest.
        Assert.True(picture.Count(0, 0, 1280, 150, c => c.B > 200 && c.R < 190) > 100000, "the map's sky is missing");
        Assert.True(picture.Count(540, 360, 200, 230, IsAmber) > 8000, "the selected car is not in front of the camera");
        Assert.True(picture.Count(1176, 100, 64, 64, IsBright) > 100, "the pause button of the in-game bar is missing");
        Assert.True(picture.Count(1040, 480, 220, 220, IsBright) > 200, "the dashboard is missing");
    }

    [SkippableFact]
    public void The_game_scene_with_no_map_chosen_goes_back_to_the_main_menu()
    {
        using var window = new AppWindow(display);

        var back = window.Shoot("Game", Until.Screen("Main Menu Screen"));

        // The menu's screen alone would not show why it opened; this message ties it to the map
        // that failed to load.
        Assert.Contains("The map did not load; going back to the main menu.", back.Output);
        Assert.True(IsAmber(back.Picture.At(120, 230)), "the main menu's play button is missing");
    }

    [SkippableFact]
    public void A_rewarded_ad_covers_the_window_with_its_labelled_overlay()
    {
        using var window = new AppWindow(display);

        var ad = window.Shoot("RewardedAdDemoScene", Until.Log("Rewarded ad full screen content opened.", 2)).Picture;

        // Letters fill little of their box: 2,000 of 28,000 pixels is enough.
        Assert.True(ad.Count(360, 180, 560, 50, IsAmber) > 2000, "the TEST ADVERTISEMENT label is missing");
        Assert.True(ad.Count(1000, 105, 58, 58, IsBright) > 100, "the close button is missing");
    }
}

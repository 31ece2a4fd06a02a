/*
 * Looks for the minimap in one picture of the town by scaling its reference layout to the window's
 * height, then counting two colours inside it: enough blue for the player's icon, and not too much
 * near-black, which would mean an empty panel.
 */
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class MinimapWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    private static bool IsPlayerBlue(Raylib_cs.Color c) => c.B > 200 && c.G is > 110 and < 200 && c.R < 110;

    private static bool IsDarkPanel(Raylib_cs.Color c) => c.R < 40 && c.G < 40 && c.B < 50;

    [SkippableFact]
    public void The_town_shows_the_minimap_in_the_top_left_corner_with_the_players_icon_over_the_streets()
    {
        using var window = new AppWindow(display);

        var picture = window.Shoot("GameOnTown", Until.Screen("In Game Screen")).Picture;

        // The minimap takes 200 of the screen's 1080 reference pixels, 30 from the top left corner.
        var size = picture.Height * 200 / 1080;
        // Trims each side so the frame and corners stay out of the counts. Multiplying before
        // dividing matters in whole numbers: at height 720 size is 133, inset 26, left 46 and box
        // 81.
        var inset = picture.Height * 40 / 1080;
        var left = picture.Height * 30 / 1080 + inset;
        var box = size - 2 * inset;
        var player = picture.Count(left, left, box, box, IsPlayerBlue);
        var dark = picture.Count(left, left, box, box, IsDarkPanel);
        output.WriteLine($"minimap {box}x{box}: player {player}, dark {dark}");
        Assert.True(player > 15, $"the minimap shows only {player} pixels of the player's icon");
        Assert.True(dark < box * box / 4, $"the minimap is {dark} of {box * box} pixels dark: its picture is missing");
    }
}

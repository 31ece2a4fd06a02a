using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class MapScreenWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    private static bool IsPlayerBlue(Raylib_cs.Color c) => c.B > 200 && c.G is > 110 and < 200 && c.R < 110;

    private static bool IsRaceGreen(Raylib_cs.Color c) => c.G > 160 && c.R < 90 && c.B is > 60 and < 130;

    private static bool IsParkingPurple(Raylib_cs.Color c) => c.R is > 110 and < 170 && c.G < 120 && c.B > 200;

    [SkippableFact]
    public void M_opens_the_large_map_of_the_town_with_the_players_icon_and_a_legend_of_its_icons()
    {
        using var window = new AppWindow(display);

        var picture = window.ShootWhilePlaying("GameOnTown", Until.Screen("Map Screen"), (app, keys) =>
        {
            // M until the map screen shows and the run ends; a press before the in-game screen is there does nothing,
            // and the presses are far enough apart that the next one comes after the picture was taken.
            for (var tries = 0; tries < 20 && !app.WaitForExit(TimeSpan.FromSeconds(5)); tries++) keys.Press("m");
        }).Picture;

        // The legend takes the right 420 of the 1920 reference pixels; the map fills the rest.
        var legendLeft = picture.Width * 1500 / 1920;
        var top = picture.Height * 230 / 1080;
        var legendHeight = picture.Height - top;
        var race = picture.Count(legendLeft, top, picture.Width - legendLeft, legendHeight, IsRaceGreen);
        var parking = picture.Count(legendLeft, top, picture.Width - legendLeft, legendHeight, IsParkingPurple);
        var player = picture.Count(0, top, legendLeft, legendHeight, IsPlayerBlue);
        output.WriteLine($"legend: race {race}, parking {parking}; map: player {player}");
        Assert.True(race > 40, $"the legend shows only {race} pixels of the race start icon");
        Assert.True(parking > 40, $"the legend shows only {parking} pixels of the parking icon");
        Assert.True(player > 10, $"the map shows only {player} pixels of the player's icon");
    }
}

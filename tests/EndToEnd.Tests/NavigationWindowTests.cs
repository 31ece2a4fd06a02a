/*
 * Checks two navigation aids in one picture of the town. The icon and the route line pass the same
 * orange test, so only the rectangle searched tells them apart; both scale with the picture's
 * size.
 */
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class NavigationWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    private static bool IsFuelOrange(Raylib_cs.Color c) => c.R > 200 && c.G is > 100 and < 170 && c.B < 80;

    [SkippableFact]
    public void The_town_shows_the_fuel_station_on_the_compass_strip_and_its_route_line_on_the_road()
    {
        using var window = new AppWindow(display);

        var picture = window.Shoot("GameOnTown", Until.Screen("In Game Screen")).Picture;

        // The strip spans the top centre; the route line runs up the road ahead of the car in the middle.
        var strip = picture.Count(picture.Width / 4, 0, picture.Width / 2, picture.Height / 12, IsFuelOrange);
        // At 1280x720 this is 256x180 pixels from (512, 240), clear of the strip's rectangle,
        // which ends at row 60, so the icon cannot count as road.
        var road = picture.Count(picture.Width * 2 / 5, picture.Height / 3, picture.Width / 5, picture.Height / 4, IsFuelOrange);
        output.WriteLine($"orange pixels: strip {strip}, road {road}");
        Assert.True(strip > 20, $"the compass strip shows only {strip} pixels of the fuel station's icon");
        Assert.True(road > 200, $"the road ahead shows only {road} pixels of the route line");
    }
}

using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class MapWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData("Town")]
    [InlineData("Countryside")]
    public void A_map_opened_on_its_own_shows_its_road_ahead_under_the_sky(string map)
    {
        using var window = new AppWindow(display);

        // Ninety frames let the preview camera ride some way along its lane.
        var picture = window.Shoot(map, Until.Frames(90)).Picture;

        // The preview camera rides a lane at eye height: asphalt fills the bottom middle, sky the top middle.
        // Asphalt, its white paint or the orange route line laid on it: where the camera is when the picture is taken
        // depends on the frame times, so a crossing may lie right ahead.
        var road = picture.Share(picture.Width / 2 - 100, picture.Height - 60, 200, 50, static c =>
            Math.Abs(c.R - c.G) < 16 && Math.Abs(c.G - c.B) < 20 && (c.R is > 60 and < 160 || c.R > 200)
            || c.R > 180 && c.G is > 90 and < 170 && c.B < 90);
        var sky = picture.Share(picture.Width / 2 - 40, 10, 80, 20, static c => c.B > c.R + 40 && c.B > 150);
        output.WriteLine($"{map}: road {road:P0}, sky {sky:P0}");
        Assert.True(road > 0.7, $"the road ahead covers only {road:P0} of the bottom middle");
        Assert.True(sky > 0.7, $"the sky covers only {sky:P0} of the top middle");
    }
}

using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class VehicleTestMapWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableFact]
    public void The_test_map_shows_the_selected_car_from_behind_with_its_dashboard()
    {
        using var window = new AppWindow(display);

        // Sixty frames let the car settle on the road and the follow camera behind it.
        var picture = window.Shoot("VehicleTestMap", Until.Frames(60)).Picture;

        // The default car is yellow and sits in the middle of the lower half, where the follow camera keeps it.
        var paint = picture.Count(440, 360, 400, 340, c => c.R > 170 && c.G > 120 && c.B < 90);
        // The dashboard's dial is a dark disc at the bottom right.
        var dial = picture.Count(1060, 500, 180, 200, c => c.R < 70 && c.G < 80 && c.B < 90);
        output.WriteLine($"car paint {paint} pixels, dial {dial} pixels");
        Assert.True(paint > 3000, $"the car is not in view ({paint} paint pixels)");
        Assert.True(dial > 8000, $"the dashboard is not shown ({dial} dark pixels)");
    }
}

using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class PlateWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    // The plate's face is lit from the side, a mid grey; its number is near black.
    private static bool IsPlateFace(Raylib_cs.Color c) => c.R > 85 && c.G > 85 && c.B > 85;

    private static bool IsPlateInk(Raylib_cs.Color c) => c.R < 60 && c.G < 60 && c.B < 60;

    [SkippableFact]
    public void The_car_on_the_town_street_shows_its_plate_number_to_the_camera_behind_it()
    {
        using var window = new AppWindow(display);

        var picture = window.Shoot("GameOnTown", Until.Object("In Game Screen", 120)).Picture;

        // The rear plate sits low in the middle of the picture, under the follow camera; its number is dark on light.
        var (x, y, width, height) = (picture.Width / 2 - 24, picture.Height * 543 / 720, 48, picture.Height * 8 / 720);
        var face = picture.Count(x, y, width, height, IsPlateFace);
        var ink = picture.Count(x, y, width, height, IsPlateInk);
        output.WriteLine($"plate: face {face}, ink {ink}");
        Assert.True(face > 100, $"the plate is missing ({face} pixels of its face)");
        Assert.True(ink > 20, $"the plate shows no number ({ink} dark pixels)");
    }
}

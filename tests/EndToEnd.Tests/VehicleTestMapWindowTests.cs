using Raylib_cs;
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class VehicleTestMapWindowTests(DisplayFixture display, ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-e2e-").FullName;

    [Fact]
    public void The_test_map_shows_the_selected_car_from_behind_with_its_dashboard()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        var path = Path.Combine(_folder, "shots", "vehicle-test-map.png");

        using var app = AppProcess.Run(
            ["--scene", "VehicleTestMap", "--screenshot", path, "--frames", "60", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(120));

        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        var image = Raylib.LoadImage(path);
        try
        {
            // The default car is yellow and sits in the middle of the lower half, where the follow camera keeps it.
            var paint = Count(image, 440, 840, 360, 700, c => c.R > 170 && c.G > 120 && c.B < 90);
            // The dashboard's dial is a dark disc at the bottom right.
            var dial = Count(image, 1060, 1240, 500, 700, c => c.R < 70 && c.G < 80 && c.B < 90);
            output.WriteLine($"car paint {paint} pixels, dial {dial} pixels");
            Assert.True(paint > 3000, $"the car is not in view ({paint} paint pixels)");
            Assert.True(dial > 8000, $"the dashboard is not shown ({dial} dark pixels)");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int Count(Image image, int left, int right, int top, int bottom, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = top; y < bottom; y += 2)
            for (var x = left; x < right; x += 2)
                if (match(Raylib.GetImageColor(image, x, y)))
                    count += 4;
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
            // Left for the system's temporary-file cleaning.
        }
    }
}

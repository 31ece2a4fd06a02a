using Raylib_cs;
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class MapWindowTests(DisplayFixture display, ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-e2e-").FullName;

    [Theory]
    [InlineData("Town")]
    [InlineData("Countryside")]
    public void A_map_opened_on_its_own_shows_its_road_ahead_under_the_sky(string map)
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        var path = Path.Combine(_folder, map + ".png");

        using var app = AppProcess.Run(
            ["--scene", map, "--screenshot", path, "--frames", "90", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(120));

        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        var image = Raylib.LoadImage(path);
        try
        {
            // The preview camera rides a lane at eye height: asphalt fills the bottom middle, sky the top middle.
            // Asphalt or its white paint: where the camera is when the picture is taken depends on the frame times, so a
            // crossing may lie right ahead.
            var road = Share(image, image.Width / 2 - 100, image.Height - 60, 200, 50, static c =>
                Math.Abs(c.R - c.G) < 16 && Math.Abs(c.G - c.B) < 20 && (c.R is > 60 and < 160 || c.R > 200));
            var sky = Share(image, image.Width / 2 - 40, 10, 80, 20, static c => c.B > c.R + 40 && c.B > 150);
            output.WriteLine($"{map}: road {road:P0}, sky {sky:P0}");
            Assert.True(road > 0.7, $"the road ahead covers only {road:P0} of the bottom middle");
            Assert.True(sky > 0.7, $"the sky covers only {sky:P0} of the top middle");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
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

    private static double Share(Image image, int left, int top, int width, int height, Func<Color, bool> matches)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (matches(Raylib.GetImageColor(image, x, y))) count++;
        return count / (double)(width * height);
    }
}

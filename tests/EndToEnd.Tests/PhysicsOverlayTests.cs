using Raylib_cs;
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class PhysicsOverlayTests(DisplayFixture display, ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-e2e-").FullName;

    [Fact]
    public void The_physics_test_scene_shows_its_trigger_area_in_the_overlay_with_the_ball_detected_inside()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        var path = Path.Combine(_folder, "physics.png");

        using var app = AppProcess.Run(
            ["--scene", "PhysicsTestScene", "--screenshot", path, "--frames", "90", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(90));

        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        Assert.Contains("Something tagged entered the trigger area.", app.StandardOutput);
        var image = Raylib.LoadImage(path);
        try
        {
            // The trigger's amber wire box stands right of the picture's centre, where the area is.
            var (count, x) = Amber(image);
            output.WriteLine($"amber overlay pixels {count} around x {x}");
            Assert.True(count > 100, $"no trigger wire box is drawn ({count} pixels)");
            Assert.True(x > 640, $"the trigger area should be on the right, at x {x}");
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

    private static (int Count, int X) Amber(Image image)
    {
        long sumX = 0;
        var count = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R < 230 || c.G < 160 || c.G > 215 || c.B > 80) continue;
                count++;
                sumX += x;
            }
        return (count, count == 0 ? 0 : (int)(sumX / count));
    }
}

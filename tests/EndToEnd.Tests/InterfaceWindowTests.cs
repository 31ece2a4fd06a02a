using Raylib_cs;
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class InterfaceWindowTests(DisplayFixture display, ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-e2e-ui-").FullName;

    [Fact]
    public void The_controls_scene_draws_its_panels_text_and_states()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        var path = Path.Combine(_folder, "controls.png");

        using var app = AppProcess.Run(
            ["--scene", "ControlsDemoScene", "--screenshot", path, "--frames", "60", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(90));

        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        var image = Raylib.LoadImage(path);
        try
        {
            // Places on the 1280x720 window, top-left origin: the amber buy button, a dark panel, the lit headlights switch.
            var button = Raylib.GetImageColor(image, 70, 300);
            var panel = Raylib.GetImageColor(image, 50, 395);
            var lit = Raylib.GetImageColor(image, 342, 520);
            output.WriteLine($"button {button}, panel {panel}, switch {lit}");
            Assert.True(button.R > 200 && button.G > 140 && button.B < 80, $"the buy button is not amber: {button}");
            Assert.True(panel.B > panel.R && panel.B < 90, $"the panel is not dark blue: {panel}");
            Assert.True(lit.G > 150 && lit.B > 120 && lit.R < 90, $"the switch that is on is not teal: {lit}");
            Assert.True(BrightPixels(image, 40, 40, 400, 70) > 400, "the title text is missing");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int BrightPixels(Image image, int x0, int y0, int width, int height)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
            for (var x = x0; x < x0 + width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R > 220 && c.G > 220 && c.B > 220) count++;
            }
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
        }
    }
}

using Raylib_cs;
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests(DisplayFixture display, ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-e2e-").FullName;

    [Fact]
    public void The_screenshot_shows_the_lit_showcase_scene()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        var path = Path.Combine(_folder, "shots", "showcase.png");

        using var app = AppProcess.Run(
            ["--scene", "Showcase", "--screenshot", path, "--frames", "10", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(90));

        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        Assert.True(File.Exists(path), "no PNG was written");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var sky = Raylib.GetImageColor(image, 640, 4);
            var ground = Raylib.GetImageColor(image, 60, 715);
            Assert.True(sky.B > sky.R && sky.B > sky.G, $"the top is not sky: {sky}");
            Assert.True(ground.G > ground.R && ground.G > ground.B, $"the bottom left is not grass: {ground}");
            Assert.True(DistinctColours(image) >= 20, "the picture has too few colours to be a lit scene");

            // The big blue box shows a face turned to the sun and one turned away.
            var box = BlueBoxBrightness(image);
            Assert.True(box.Count > 500, $"the blue box is not in view ({box.Count} pixels)");
            box.Sort();
            var shaded = box[box.Count / 10];
            var lit = box[box.Count * 9 / 10];
            output.WriteLine($"On display {display.Display}: sky {sky}, ground {ground}, blue box {box.Count} pixels from {shaded} to {lit}.");
            Assert.True(lit - shaded > 40, $"the box's faces are not shaded apart: {shaded} and {lit}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void A_stored_half_render_scale_still_fills_the_window_upright()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(Path.Combine(data, "TovikDB"));
        File.WriteAllText(Path.Combine(data, "TovikDB", "render_scale.data"), "\"50\"");
        var path = Path.Combine(_folder, "half.png");

        using var app = AppProcess.Run(
            ["--scene", "Showcase", "--screenshot", path, "--frames", "10", "--data-dir", data],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(90));

        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var sky = Raylib.GetImageColor(image, 640, 4);
            var ground = Raylib.GetImageColor(image, 60, 715);
            Assert.True(sky.B > sky.R && sky.B > sky.G, $"the top is not sky: {sky}");
            Assert.True(ground.G > ground.R && ground.G > ground.B, $"the bottom left is not grass: {ground}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void The_world_is_drawn_the_right_way_round_and_read_back_upright()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        var path = Path.Combine(_folder, "check.png");

        using var app = AppProcess.Run(
            ["--scene", "RenderCheck", "--screenshot", path, "--frames", "3", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(90));

        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        Assert.Contains("Photo read back: bottom #00FFFF, top #FF00FF.", app.StandardOutput);
        var image = Raylib.LoadImage(path);
        try
        {
            // +X is screen right, +Y screen up; a lit red face means the faces turned to the camera are the ones drawn.
            var red = Region(image, c => c.R > 200 && c.G < 60 && c.B < 60);
            var blue = Region(image, c => c.B > 200 && c.R < 60 && c.G < 60);
            var green = Region(image, c => c.G > 200 && c.R < 60 && c.B < 60);
            var yellow = Region(image, c => c.R > 120 && c.G > 120 && c.B < 60);
            output.WriteLine($"red {red}, blue {blue}, green {green}, yellow {yellow}");
            Assert.True(red.Count > 1000 && red.X > 760, $"the red box should be lit on the right: {red}");
            Assert.True(blue.Count > 1000 && blue.X < 520, $"the blue box should be lit on the left: {blue}");
            Assert.True(green.Count > 1000 && green.Y < 260, $"the green box should be lit at the top: {green}");
            Assert.Equal(0, yellow.Count);

            // The panel shows the photo upright: its sky on top, its wall below.
            var top = Raylib.GetImageColor(image, 640, 320);
            var bottom = Raylib.GetImageColor(image, 640, 400);
            Assert.True(top.R > 200 && top.G < 60 && top.B > 200, $"the panel's top is {top}, not the photo's magenta sky");
            Assert.True(bottom.R < 60 && bottom.G > 200 && bottom.B > 200, $"the panel's bottom is {bottom}, not the photo's cyan wall");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void The_game_in_its_window_stops_cleanly_on_a_signal()
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return;
        }
        using var app = AppProcess.Start(["--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null });
        Assert.True(app.WaitForOutput("Window open at 1280x720.", TimeSpan.FromSeconds(60)), $"no window opened:\n{app.StandardOutput}{app.StandardError}");

        app.Signal("TERM");

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(5)), "the game ignored the signal");
        Assert.Equal(0, app.ExitCode);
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

    // How many pixels match, and where their centre lies (image rows grow downwards).
    private static (int Count, int X, int Y) Region(Image image, Func<Color, bool> match)
    {
        long sumX = 0, sumY = 0;
        var count = 0;
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
            {
                if (!match(Raylib.GetImageColor(image, x, y))) continue;
                count++;
                sumX += x;
                sumY += y;
            }
        return count == 0 ? (0, 0, 0) : (count, (int)(sumX / count), (int)(sumY / count));
    }

    private static int DistinctColours(Image image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 10)
            for (var x = 0; x < image.Width; x += 10)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4));
            }
        return seen.Count;
    }

    private static List<int> BlueBoxBrightness(Image image)
    {
        var result = new List<int>();
        for (var y = 0; y < image.Height; y += 2)
            for (var x = image.Width / 2; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Deep blue, unlike the paler sky and haze.
                if (c.R < 120 && c.B > c.R + 50 && c.B > c.G + 30) result.Add((c.R + c.G + c.B) / 3);
            }
        return result;
    }
}

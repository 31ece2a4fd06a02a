/*
 * Runs the game in a real window on the shared display and judges it from outside, by screenshot
 * pixels, printed lines and exit code. Each test opens its own AppWindow on the display fixture.
 * Three of them call Shoot with a scene name and a frame count and then sample the returned
 * picture; the last starts the game, waits for its window and sends it a signal. The pixel checks
 * use wide colour margins and areas instead of exact images, while sample points and limits assume
 * a 1280x720 picture.
 */
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableFact]
    public void The_screenshot_shows_the_lit_showcase_scene()
    {
        using var window = new AppWindow(display);

        var picture = window.Shoot("Showcase", Until.Frames(10)).Picture;

        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Rows count down from the top, so y 4 is the upper edge and y 715 the lower one. Blue
        // above and green below therefore also rule out an upside-down picture.
        var sky = picture.At(640, 4);
        var ground = picture.At(60, 715);
        Assert.True(sky.B > sky.R && sky.B > sky.G, $"the top is not sky: {sky}");
        Assert.True(ground.G > ground.R && ground.G > ground.B, $"the bottom left is not grass: {ground}");
        // Each channel is cut to its top four bits and packed into one number, so (200, 100, 50)
        // becomes 12, 6, 3 and then 3171. Near shades mostly fall together, and a flat or unlit
        // picture stays under the limit of 20.
        var colours = picture.Pixels(step: 10).Select(c => (c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4)).Distinct().Count();
        Assert.True(colours >= 20, $"the picture has too few colours ({colours}) to be a lit scene");

        // The big blue box shows a face turned to the sun and one turned away; deep blue, unlike the paler sky and haze.
        var box = picture.Pixels(640, 0, 640, 720, step: 2)
            .Where(c => c.R < 120 && c.B > c.R + 50 && c.B > c.G + 30)
            .Select(c => (c.R + c.G + c.B) / 3)
            .Order()
            .ToList();
        // This must come before the indexing below, which would throw on an empty list.
        Assert.True(box.Count > 500, $"the blue box is not in view ({box.Count} pixels)");
        // The brightness values are sorted upwards, so these are the 10% and 90% marks: of 1000
        // pixels, entries 100 and 900. Stray edge pixels at either end do not decide the result.
        var shaded = box[box.Count / 10];
        var lit = box[box.Count * 9 / 10];
        output.WriteLine($"Sky {sky}, ground {ground}, blue box {box.Count} pixels from {shaded} to {lit}.");
        Assert.True(lit - shaded > 40, $"the box's faces are not shaded apart: {shaded} and {lit}");
    }

    [SkippableFact]
    public void A_stored_half_render_scale_still_fills_the_window_upright()
    {
        using var window = new AppWindow(display);
        // The setting lies in a folder handed to the second shot alone, so the first one gives the
        // picture to compare with. The stored value is text in quotes, not a bare number.
        var data = Path.Combine(window.Folder, "half");
        Directory.CreateDirectory(Path.Combine(data, "TovikDB"));
        File.WriteAllText(Path.Combine(data, "TovikDB", "render_scale.data"), "\"50\"");

        var full = window.Shoot("Showcase", Until.Frames(10)).Picture;
        var half = window.Shoot("Showcase", Until.Frames(10), data).Picture;

        Assert.Equal((1280, 720), (half.Width, half.Height));
        var sky = half.At(640, 4);
        var ground = half.At(60, 715);
        Assert.True(sky.B > sky.R && sky.B > sky.G, $"the top is not sky: {sky}");
        Assert.True(ground.G > ground.R && ground.G > ground.B, $"the bottom left is not grass: {ground}");
        // Drawn at half the pixels and scaled up, the picture is the full-scale one with softer edges.
        var difference = half.Difference(full);
        output.WriteLine($"half against full scale: {difference:P1} apart");
        Assert.True(difference < 0.02, $"the half-scale picture is {difference:P1} away from the full-scale one");
    }

    [SkippableFact]
    public void The_world_is_drawn_the_right_way_round_and_read_back_upright()
    {
        using var window = new AppWindow(display);

        var shot = window.Shoot("RenderCheck", Until.Frames(3));

        // The read-back is checked apart from the drawing: this line covers the pixels the game
        // read, the panel samples below cover what reached the screen. A flip in one of them
        // cannot hide behind the other.
        Assert.Contains("Photo read back: bottom #00FFFF, top #FF00FF.", shot.Output);
        var picture = shot.Picture;
        // +X is screen right, +Y screen up; a lit red face means the faces turned to the camera are the ones drawn.
        var red = picture.Locate(c => c.R > 200 && c.G < 60 && c.B < 60);
        var blue = picture.Locate(c => c.B > 200 && c.R < 60 && c.G < 60);
        var green = picture.Locate(c => c.G > 200 && c.R < 60 && c.B < 60);
        var yellow = picture.Locate(c => c.R > 120 && c.G > 120 && c.B < 60);
        output.WriteLine($"red {red}, blue {blue}, green {green}, yellow {yellow}");
        // The limits lie around the screen centre (640, 360): 120 pixels to the right or left for
        // red and blue, 100 pixels up for green. A mirrored or upside-down view puts a box on the
        // wrong side.
        Assert.True(red.Count > 4000 && red.X > 760, $"the red box should be lit on the right: {red}");
        Assert.True(blue.Count > 4000 && blue.X < 520, $"the blue box should be lit on the left: {blue}");
        Assert.True(green.Count > 4000 && green.Y < 260, $"the green box should be lit at the top: {green}");
        // A single yellow pixel fails the test.
        Assert.Equal(0, yellow.Count);

        // The panel shows the photo upright: its sky on top, its wall below.
        var top = picture.At(640, 320);
        var bottom = picture.At(640, 400);
        Assert.True(top.R > 200 && top.G < 60 && top.B > 200, $"the panel's top is {top}, not the photo's magenta sky");
        Assert.True(bottom.R < 60 && bottom.G > 200 && bottom.B > 200, $"the panel's bottom is {bottom}, not the photo's cyan wall");
    }

    [SkippableFact]
    public void The_game_in_its_window_stops_cleanly_on_a_signal()
    {
        using var window = new AppWindow(display);
        using var app = window.Start();
        // The signal must wait until the window is open, or the test would hit the game while it
        // is still starting.
        Assert.True(app.WaitForOutput("Window open at 1280x720.", TimeSpan.FromSeconds(60)), $"no window opened:\n{app.StandardOutput}{app.StandardError}");

        app.Signal("TERM");

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(5)), "the game ignored the signal");
        // A process ended by an unhandled TERM reports a code other than zero, so 0 shows that the
        // game caught the signal and shut down by itself.
        Assert.Equal(0, app.ExitCode);
    }
}

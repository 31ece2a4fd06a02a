using Raylib_cs;
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class DrivingHudWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    /// <summary>The columns of the left steering pad and of the brake pad on the 1280x720 window.</summary>
    private static readonly (string Name, int X, int Width)[] s_pads = [("steer left", 55, 110), ("brake", 745, 100)];

    [SkippableFact]
    public void The_pads_stand_clear_above_the_key_hints()
    {
        using var window = new AppWindow(display);
        var picture = window.Shoot("GameOnVehicleTestMap", Until.Object("Vehicle Input Screen", 90)).Picture;

        // Both the translucent pads and the key hints darken the world under them; between the pads' lower edge
        // (y 653) and the hints' upper edge (y 670) the world shows through as it is.
        foreach (var (name, x, width) in s_pads)
        {
            var pad = Mean(picture, x, width, 620, 648);
            var gap = Mean(picture, x, width, 657, 666);
            var keys = Mean(picture, x, width, 675, 700);
            output.WriteLine($"{name}: pad {pad:F0}, gap {gap:F0}, key hints {keys:F0}");
            Assert.True(gap > pad + 10 && gap > keys + 10, $"the {name} pad and the key hints run into each other (pad {pad:F0}, gap {gap:F0}, key hints {keys:F0})");
        }
        // The key hints end before the dial: the world shows between them on the hints' row.
        var between = Mean(picture, 1003, 18, 680, 700);
        var hints = Mean(picture, 900, 80, 680, 700);
        output.WriteLine($"between the hints and the dial {between:F0}, hints {hints:F0}");
        Assert.True(between > hints + 10, $"the key hints run under the dial ({between:F0} against {hints:F0})");
    }

    /// <summary>The mean brightness of the rows from <paramref name="top"/> to <paramref name="bottom"/> over the columns.</summary>
    private static double Mean(Picture picture, int x, int width, int top, int bottom) =>
        picture.Pixels(x, top, width, bottom - top).Average(Brightness);

    private static double Brightness(Color c) => 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
}

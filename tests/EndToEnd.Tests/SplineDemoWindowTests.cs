/*
 * Takes one screenshot of the spline demo after its loop rider appears and checks by colour that
 * ground, curves and rider are all drawn.
 */
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class SplineDemoWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableFact]
    public void The_spline_demo_shows_its_ground_curves_and_riders_not_just_sky()
    {
        using var window = new AppWindow(display);

        var picture = window.Shoot("SplineDemoScene", Until.Object("Loop Rider", 30)).Picture;

        // Ground is any pixel whose green leads both red and blue by more than 20, so grey or blue
        // sky does not count; in a 720-pixel-high picture this covers rows 360 to 719.
        var ground = picture.Share(0, picture.Height / 2, picture.Width, picture.Height / 2, c => c.G > c.R + 20 && c.G > c.B + 20);
        var (marks, _, _) = picture.Locate(Colours.IsBright);
        var (riders, _, _) = picture.Locate(c => c.B > 180 && c.R < 110 && c.G < 160);
        output.WriteLine($"ground {ground:P0} of the lower half, {marks} bright curve pixels, {riders} blue rider pixels");
        Assert.True(ground > 0.6, $"the lower half is mostly not ground ({ground:P0})");
        Assert.True(marks > 200, $"the curves hardly show ({marks} pixels)");
        Assert.True(riders > 50, $"the blue rider does not show ({riders} pixels)");
    }
}

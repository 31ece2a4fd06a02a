/*
 * Runs the physics test scene until its trigger reports a tagged object, then looks for the
 * trigger's amber outline in the screenshot.
 */
using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class PhysicsOverlayTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableFact]
    public void The_physics_test_scene_shows_its_trigger_area_in_the_overlay_with_the_ball_detected_inside()
    {
        using var window = new AppWindow(display);

        var picture = window.Shoot("PhysicsTestScene", Until.Log("Something tagged entered the trigger area.", 2)).Picture;

        // The trigger's amber wire box stands right of the picture's centre, where the area is.
        var (count, x, _) = picture.Locate(c => c.R >= 230 && c.G is >= 160 and <= 215 && c.B <= 80);
        output.WriteLine($"amber overlay pixels {count} around x {x}");
        // The count is checked first because Locate gives x as 0 when nothing matches, which would
        // otherwise read as a box on the wrong side.
        Assert.True(count > 100, $"no trigger wire box is drawn ({count} pixels)");
        Assert.True(x > 640, $"the trigger area should be on the right, at x {x}");
    }
}

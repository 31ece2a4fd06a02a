/*
 * Opens the controls demo scene once and checks the picture at three single pixels and one
 * rectangle, the former for flat fills, the latter for text whose strokes may miss any one point.
 * The sampled colours are written to the test output before the checks, so a failure can be
 * compared with them.
 */
using Xunit.Abstractions;
using static Roadhaven.EndToEnd.Tests.Colours;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class InterfaceWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableFact]
    public void The_controls_scene_draws_its_panels_text_and_states()
    {
        using var window = new AppWindow(display);

        var picture = window.Shoot("ControlsDemoScene", Until.Screen("Controls Demo Screen")).Picture;

        // Places on the 1280x720 window, top-left origin: the amber buy button, a dark panel, the lit headlights switch.
        var button = picture.At(70, 300);
        var panel = picture.At(50, 395);
        var lit = picture.At(342, 520);
        output.WriteLine($"button {button}, panel {panel}, switch {lit}");
        Assert.True(button.R > 200 && button.G > 140 && button.B < 80, $"the buy button is not amber: {button}");
        // Blue must exceed red, so pure black or neutral grey fails as well as a bright fill.
        Assert.True(panel.B > panel.R && panel.B < 90, $"the panel is not dark blue: {panel}");
        Assert.True(lit.G > 150 && lit.B > 120 && lit.R < 90, $"the switch that is on is not teal: {lit}");
        Assert.True(picture.Count(40, 40, 400, 70, IsBright) > 400, "the title text is missing");
    }
}

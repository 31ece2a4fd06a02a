using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class GateWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    // The red stripes of the barrier's arm.
    private static bool IsStripeRed(Raylib_cs.Color c) => c.R > 170 && c.G < 90 && c.B < 90;

    [SkippableFact]
    public void The_test_maps_barrier_lies_across_the_road_and_lifts_as_the_car_drives_up()
    {
        using var window = new AppWindow(display);

        var closed = window.Shoot("VehicleTestMap", Until.Log("AdMob Initialized", 90)).Picture;
        // One drive up to the gate: the car must stop short of it so the lifted arm is in view.
        var driven = false;
        var opened = window.ShootWhilePlaying("VehicleTestMap", Until.Log("Test Map Gate opened", 30), (app, keys) =>
        {
            if (driven)
            {
                Thread.Sleep(100);
                return;
            }
            driven = true;
            Assert.True(app.WaitForOutput("AdMob Initialized", TimeSpan.FromSeconds(60)), "the test map did not start");
            Thread.Sleep(1500);
            keys.Hold("w");
            var opens = app.WaitForOutput("Test Map Gate opened", TimeSpan.FromSeconds(20));
            keys.Release("w");
            Assert.True(opens, "the gate did not open as the car drove up");
        }).Picture;

        // Closed, the arm crosses the road at the horizon; lifted, it stands up into the sky over the left post.
        var sky = opened.Height * 3 / 10;
        var band = (Top: opened.Height * 3 / 10, Height: opened.Height / 5);
        var closedAcross = closed.Count(0, band.Top, closed.Width, band.Height, IsStripeRed);
        var closedUp = closed.Count(0, 0, closed.Width, sky, IsStripeRed);
        var openedUp = opened.Count(0, 0, opened.Width, sky, IsStripeRed);
        output.WriteLine($"closed: {closedAcross} across, {closedUp} up; opened: {openedUp} up");
        Assert.True(closedAcross > 60, $"the closed arm shows only {closedAcross} red pixels across the road");
        Assert.True(closedUp < 10, $"the closed arm already reaches into the sky ({closedUp} red pixels)");
        Assert.True(openedUp > 60, $"the lifted arm shows only {openedUp} red pixels above the horizon");
    }
}

using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// The player's own panels in the window: the stats while driving, and on the test map, played with real key presses,
/// out of the car aiming and firing the pistol, and the photo camera.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class OnFootWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    // A press that comes before the map is ready, or lands back in the car, is tried again on the next round.
    private static void GetOutAnd(XInput input, Action<XInput> then)
    {
        input.Press("f");
        Thread.Sleep(1200);
        then(input);
        Thread.Sleep(2500);
    }

    [SkippableFact]
    public void Aiming_on_foot_shows_the_reticle_the_health_bar_and_the_ammunition_after_a_shot()
    {
        using var window = new AppWindow(display);

        // Fire from the hip turns aiming on and shoots in the same press.
        var picture = window.ShootWhilePlaying("VehicleTestMap", Until.Object("Character Aim Camera", 30), (_, input) => GetOutAnd(input, i => i.Click(1))).Picture;

        // The health bar: a full teal bar at the bottom left.
        var health = picture.Count(30, 560, 200, 70, c => c.G > 160 && c.B > 130 && c.R < 90);
        // The ammunition count in white beside its caption, below the bar.
        var ammo = picture.Count(90, 615, 150, 40, c => c.R > 220 && c.G > 220 && c.B > 220);
        // The reticle: white lines crossing the view's centre.
        var reticle = picture.Count(628, 348, 24, 24, c => c.R > 230 && c.G > 230 && c.B > 230);
        // The aim camera is close over the shoulder: the character fills much of the left of the view.
        var shirt = picture.Count(150, 250, 400, 350, c => c.B > 150 && c.R < 90 && c.G < 150);
        output.WriteLine($"health {health}, ammo {ammo}, reticle {reticle}, shirt {shirt} pixels");
        Assert.True(health > 1500, $"the health bar is not shown ({health} teal pixels)");
        Assert.True(ammo > 150, $"the ammunition count is not shown ({ammo} white pixels)");
        Assert.True(reticle > 40, $"the reticle is not shown ({reticle} white pixels)");
        Assert.True(shirt > 15000, $"the aim camera is not over the shoulder ({shirt} shirt pixels)");
    }

    [SkippableFact]
    public void The_photo_camera_opens_full_screen_with_its_frame_and_hint()
    {
        using var window = new AppWindow(display);

        var picture = window.ShootWhilePlaying("VehicleTestMap", Until.Object("Photo Camera View", 20), (_, input) => GetOutAnd(input, i => i.Press("p"))).Picture;

        // The white frame runs round the picture just inside its edges.
        var frameLeft = picture.Count(14, 100, 10, 520, c => c.R > 230 && c.G > 230 && c.B > 230);
        var frameTop = picture.Count(100, 14, 1080, 10, c => c.R > 230 && c.G > 230 && c.B > 230);
        // The hint sits on a dark panel at the bottom centre.
        var hint = picture.Count(400, 620, 480, 50, c => c.R < 40 && c.G < 50 && c.B < 60);
        // The on-foot health panel is under the camera's picture, not over it.
        var health = picture.Count(30, 560, 200, 70, c => c.G > 160 && c.B > 130 && c.R < 90);
        output.WriteLine($"frame left {frameLeft}, top {frameTop}, hint {hint}, health {health} pixels");
        Assert.True(frameLeft > 1500, $"the frame's left edge is missing ({frameLeft} white pixels)");
        Assert.True(frameTop > 3000, $"the frame's top edge is missing ({frameTop} white pixels)");
        Assert.True(hint > 5000, $"the hint panel is missing ({hint} dark pixels)");
        Assert.True(health < 200, $"the health bar shows through the camera's picture ({health} teal pixels)");
    }

    [SkippableFact]
    public void Keys_tapped_down_and_up_between_two_frames_still_act()
    {
        using var window = new AppWindow(display);

        // Out of the car and into the photo camera with taps only; the picture is taken once its view is open.
        var shot = window.ShootWhilePlaying("VehicleTestMap", Until.Object("Photo Camera View", 20), (_, input) =>
        {
            input.Tap("f");
            Thread.Sleep(1200);
            input.Tap("p");
            Thread.Sleep(2500);
        });

        Assert.True(shot.Picture.Count(14, 100, 10, 520, c => c.R > 230 && c.G > 230 && c.B > 230) > 1500, "the photo camera's frame is not shown");
    }

    [SkippableFact]
    public void While_driving_on_the_town_hunger_thirst_and_energy_show_under_the_minimap()
    {
        using var window = new AppWindow(display);
        var picture = window.Shoot("GameOnTown", Until.Screen("In Game Screen")).Picture;

        // Three full bars, orange, blue and purple, in a panel below the minimap's corner.
        var food = picture.Count(70, 165, 110, 70, c => c.R > 200 && c.G is > 120 and < 180 && c.B < 110);
        var water = picture.Count(70, 165, 110, 70, c => c.B > 200 && c.R < 110 && c.G is > 130 and < 190);
        var energy = picture.Count(70, 165, 110, 70, c => c.R is > 150 and < 210 && c.B > 210 && c.G < 170);
        output.WriteLine($"food {food}, water {water}, energy {energy} pixels");
        Assert.True(food > 300, $"the food bar is not shown ({food} orange pixels)");
        Assert.True(water > 300, $"the water bar is not shown ({water} blue pixels)");
        Assert.True(energy > 300, $"the energy bar is not shown ({energy} purple pixels)");
    }
}

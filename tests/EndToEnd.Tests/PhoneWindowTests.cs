using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class PhoneWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableFact]
    public void An_open_phone_app_hides_the_home_screen_under_it_and_offers_a_way_back()
    {
        using var window = new AppWindow(display);

        var picture = window.ShootWhilePlaying("GameOnTown", Until.Object("Messages App", 10), (app, input) =>
        {
            // Tab opens the phone once the in-game screen is there; a press too early does nothing and the next
            // round opens it, and the messages icon is pressed after each.
            input.Press("Tab");
            if (app.WaitForExit(TimeSpan.FromSeconds(1))) return;
            input.ClickAt(553, 260);
            app.WaitForExit(TimeSpan.FromSeconds(2));
        }).Picture;

        // Below its message line, where the home screen has its icons and their names, the open app shows only its own dark ground.
        var ground = picture.At(560, 400);
        var brightest = picture.Pixels(420, 275, 180, 60).Max(c => Math.Max(c.R, Math.Max(c.G, c.B)));
        // The round back button at the app's top left.
        var back = picture.Count(395, 165, 30, 30, c => c.B > 70 && c.B > c.R + 25);
        output.WriteLine($"app ground {ground}, brightest under the icons {brightest}, back button {back} pixels");
        Assert.True(ground.R < 40 && ground.G < 40 && ground.B < 50, $"the app's ground is not dark: {ground}");
        Assert.True(brightest < Math.Max(ground.R, Math.Max(ground.G, ground.B)) + 15, $"the home screen shows through the open app (up to {brightest})");
        Assert.True(back > 300, $"the app has no back button ({back} pixels)");
    }
}

using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests;

[Collection(DisplayCollection.Name)]
public sealed class VehicleStoreWindowTests(DisplayFixture display, ITestOutputHelper output)
{
    // Places on the 1280x720 window: the main menu's store button and the third card's buy button, which falls on the
    // showroom on the main menu, so pressing both again is harmless until the store is up.
    private const int StoreX = 130, StoreY = 315, BuyX = 640, BuyY = 534, CardLeft = 533;

    private static bool IsRefusalRed(Raylib_cs.Color c) => c.R > 200 && c.G is > 60 and < 110 && c.B is > 70 and < 120;

    [SkippableFact]
    public void The_not_enough_coins_message_shows_whole_above_the_banner()
    {
        using var window = new AppWindow(display);

        // A new player's coins do not buy the third car: its buy button says so under itself.
        var picture = window.ShootWhilePlaying("Initialization", Until.Object("Not Enough Coins", 4), (app, input) =>
        {
            if (!app.WaitForOutput("recorded an impression", TimeSpan.FromSeconds(1))) return;
            input.ClickAt(StoreX, StoreY);
            Thread.Sleep(1500);
            input.ClickAt(BuyX, BuyY);
            Thread.Sleep(1000);
        }, RewardScreenWindowTests.SavedState(window)).Picture;

        var pill = picture.Count(CardLeft, 520, 220, 125, IsRefusalRed);
        var underBanner = picture.Count(CardLeft, 625, 220, 95, IsRefusalRed);
        output.WriteLine($"refusal pill {pill} red pixels, {underBanner} of them at the banner's height");
        Assert.True(pill > 3000, $"the not-enough-coins message is not shown ({pill} red pixels)");
        Assert.True(underBanner == 0, $"the message reaches down to the banner ({underBanner} red pixels)");
    }
}

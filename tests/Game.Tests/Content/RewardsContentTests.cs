/*
 * Plays the daily reward and the fortune wheel through button presses on a running test host and
 * compares the coin balance before and after. Host boots into the main menu, Open goes from there
 * to a reward screen, and ButtonNamed finds each button by its object name, hidden ones included.
 * Open looks its button up on the main menu, so the test goes back and waits for that menu before
 * it opens the second screen.
 */
using Roadhaven.Content;
using Orvanta.VexaGUI;
using Roadhaven.Content.Flow;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

/// <summary>The menu's reward buttons and screens as a player meets them: the first day pays, the wheel spins and pays, then waits.</summary>
public sealed class RewardsContentTests
{
    private static TestHost Host() => new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = GameFlowContent.MainMenuScene;
    })
    { FrameSeconds = 0.05f };

    private static Button ButtonNamed(UIScreen screen, string name) =>
        screen.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);

    private static T Open<T>(TestHost host, string menuButton) where T : UIScreen
    {
        ViewportManager.TryGetScreen<MainMenuScreen>(out var menu);
        ButtonNamed(menu, menuButton).Press();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<T>(), 5f));
        host.Step(1f);
        ViewportManager.TryGetScreen<T>(out var screen);
        return screen;
    }

    [Fact]
    public void The_first_day_pays_its_coins_and_the_wheel_spins_pays_and_then_counts_down()
    {
        using var host = Host();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>(), 10f));
        var coins = CurrencyContent.Coins.GetValue();

        var daily = Open<DailyRewardScreen>(host, "DAILY REWARD");
        ButtonNamed(daily, "Day 1").Press();
        Assert.Equal(coins + 100f, CurrencyContent.Coins.GetValue());
        ButtonNamed(daily, "Day 2").Press();
        // The second day is not due yet: pressing it must leave the balance at the first day's
        // +100.
        Assert.Equal(coins + 100f, CurrencyContent.Coins.GetValue());
        ViewportManager.LoadPreviousViewport();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>(), 5f));

        var wheelScreen = Open<FortuneWheelScreen>(host, "FORTUNE WHEEL");
        var before = CurrencyContent.Coins.GetValue();
        ButtonNamed(wheelScreen, "Spin").Press();
        Assert.True(wheelScreen.fortuneWheel!.IsSpinning);
        Assert.False(wheelScreen.backButton!.Interactable);
        Assert.True(host.RunUntil(() => !wheelScreen.fortuneWheel.IsSpinning, 20f));
        Assert.True(wheelScreen.backButton.Interactable);
        // The wheel can land on a thing instead of coins. The balance may then stay as it was, and
        // the ownership log line is the proof of payment.
        Assert.True(CurrencyContent.Coins.GetValue() > before || host.Logged("is now owned"));
        host.Step();
        var timer = wheelScreen.GetComponentsInChildren<Label>(includeInactive: true).First(l => l.Name == "Timer");
        // Accepts 04:00:00 as well as 03:59:59, so a wait of four hours passes whether or not the
        // countdown has ticked.
        Assert.Matches(@"^0[34]:\d\d:\d\d$", timer.Text);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }
}

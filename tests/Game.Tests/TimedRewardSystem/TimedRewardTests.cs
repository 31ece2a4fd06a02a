/*
 * Checks a timed reward's cooldown, its banked extras, its stored counters, the countdown text and
 * the day buttons that claim it. Apart from the countdown theory, each test first builds a
 * TestHost, which registers settings holding one reward under the key "wheel"; only then can that
 * reward be looked up through the static TimedRewardManager. Tests move the manual clock for the
 * cooldown and step the host for the frames in which readiness is noticed. The counters are read
 * back from TovikDB under the reward key plus "_count" and "_remain".
 */
using Orvanta.TimedRewardSystem;
using Orvanta.TovikDatabase;
using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.TimedRewardSystem;

public sealed class TimedRewardTests
{
    // 1 day, 2 hours and 3 minutes: 1563 minutes.
    private static TestHost Host(string? folder = null) => new(o =>
    {
        // Passing the same folder to two hosts in turn lets the second read what the first stored.
        if (folder is not null) o.DataFolder = folder;
        o.RegisterContent = () => Resources.Register(nameof(TimedRewardSettings), () => new TimedRewardSettings
        {
            RewardTypes = [new TimedReward { key = "wheel", intervalDay = 1, intervalHour = 2, intervalMinute = 3 }],
        });
    });

    private static TimedReward Wheel => TimedRewardManager.GetRewardType("wheel")!;

    [Fact]
    public void A_fresh_install_has_the_reward_at_once_and_the_next_comes_after_the_cooldown_on_the_game_clock()
    {
        using var host = Host();
        host.Step();
        var readies = 0;
        // Subscribed after the first frame, so the count covers only the return of the reward
        // after its cooldown, not its being ready on a fresh install.
        Wheel.OnReady += () => readies++;
        Assert.True(Wheel.IsReady());
        Assert.True(Wheel.TryCollectReward());
        Assert.Equal(InternetTime.Now.AddMinutes(1563), Wheel.NextRewardTime);
        Assert.False(Wheel.IsReady());
        Assert.False(Wheel.TryCollectReward());

        // The cooldown is 1563 * 60 = 93780 seconds. The clock stops 10 short of it, so the
        // two-second step that follows cannot reach the end; the later advance of 10 does.
        host.ManualClock.Advance(1563 * 60 - 10);
        host.Step(2f);
        Assert.False(Wheel.IsReady());
        host.ManualClock.Advance(10);
        host.Step(2f);
        Assert.True(Wheel.IsReady());
        Assert.Equal(1, readies);
        // Of the two collect attempts only the successful one is counted.
        Assert.Equal(1, TovikDB.Get("wheel_count", 0));
    }

    [Fact]
    public void With_the_time_up_and_two_banked_the_three_are_collected_at_once_and_a_fourth_fails()
    {
        using var host = Host();
        host.Step();
        var readies = 0;
        Wheel.OnReady += () => readies++;
        // The timed reward is already available, so two extras make 1 + 2 = 3 remaining, and
        // OnReady stays silent because the reward does not go from waiting to ready.
        Wheel.AddExtraReward(2);
        Assert.Equal(0, readies);
        Assert.Equal(3, Wheel.RemainingRewards);
        Assert.True(Wheel.TryCollectReward());
        Assert.True(Wheel.TryCollectReward());
        Assert.True(Wheel.TryCollectReward());
        Assert.False(Wheel.TryCollectReward());
        Assert.Equal(3, TovikDB.Get("wheel_count", 0));
        // A waiting reward that gets an extra one is ready again, once.
        Wheel.AddExtraReward(1);
        Assert.Equal(1, readies);
        Assert.Equal(1, TovikDB.Get("wheel_remain", 0));
    }

    [Fact]
    public void A_collect_before_the_updater_loaded_the_stored_state_loads_it_first()
    {
        var folder = Directory.CreateTempSubdirectory("roadhaven-reward-").FullName;
        // The first host must be disposed before the second opens the folder, since the static
        // TovikDB calls work on the data of the host that is running.
        using (Host(folder))
        {
            TovikDB.Set("wheel_count", 5);
            TovikDB.Set("wheel_remain", 1);
        }
        using var host = Host(folder);
        // Before any frame: the updater has not had its first frame.
        Assert.True(Wheel.TryCollectReward());
        // The stored 5 becomes 6; a collect that skipped loading would have counted from 0 and
        // given 1. The banked reward stays at 1 because a collect with the time up uses the timed
        // reward before the banked ones.
        Assert.Equal(6, TovikDB.Get("wheel_count", 0));
        Assert.Equal(1, TovikDB.Get("wheel_remain", 0));
    }

    /// <summary>
    /// 26 hours stay 26 instead of rolling over into a day. Zero and below take the three-part
    /// form, while a single second takes the two-part one.
    /// </summary>
    [Theory]
    [InlineData(3600, "01:00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(26 * 3600 + 5 * 60 + 9, "26:05:09")]
    [InlineData(1, "00:01")]
    [InlineData(0, "00:00:00")]
    [InlineData(-1, "00:00:00")]
    [InlineData(-3 * 3600 - 1, "00:00:00")]
    public void The_countdown_reads_hours_only_from_an_hour_and_never_goes_negative(int seconds, string text) =>
        Assert.Equal(text, TimedRewardButtonBase.FormatCountdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_first_day_is_claimed_with_a_click_and_the_second_waits_for_the_cooldown()
    {
        using var host = Host();
        // Days count from 0 here. The panel order Later, Waiting, Ready, Claimed is the order of
        // the four flags in the assertions below, so changing it means changing them too.
        var buttons = Enumerable.Range(0, 2).Select(day =>
        {
            var rect = RectTransform.Create("Day " + day);
            var button = rect.SceneObject.AddComponent<Button>();
            var panels = new[] { "Later", "Waiting", "Ready", "Claimed" }.Select(n => new SceneObject(n, rect.Transform)).ToArray();
            var claim = rect.SceneObject.AddComponent<DailyRewardClaimButton>(b =>
            {
                b.rewardTypeKey = "wheel";
                b.dayNumber = day;
                b.defaultStatePanel = panels[0];
                b.rewardDayStatePanel = panels[1];
                b.readyStatePanel = panels[2];
                b.claimStatePanel = panels[3];
            });
            return (button, claim, panels);
        }).ToArray();
        var claims = new int[2];
        buttons[0].claim.onClaim.AddListener(() => claims[0]++);
        buttons[1].claim.onClaim.AddListener(() => claims[1]++);
        host.Step();
        Assert.Equal([false, false, true, false], buttons[0].panels.Select(p => p.ActiveSelf));
        Assert.Equal([true, false, false, false], buttons[1].panels.Select(p => p.ActiveSelf));

        // The later day is pressed first to show that its click claims nothing while day 0 is
        // open. Claiming day 0 then moves day 1 from Later to Waiting, as the cooldown has
        // started.
        buttons[1].button.Press();
        buttons[0].button.Press();
        Assert.Equal([1, 0], claims);
        Assert.Equal([false, false, false, true], buttons[0].panels.Select(p => p.ActiveSelf));
        Assert.Equal([false, true, false, false], buttons[1].panels.Select(p => p.ActiveSelf));
    }
}

/*
 * Tests character stats that fall into a danger zone and the notices that follow from it. A
 * decreaser lowers the stat as frames pass, the stat clamps its value and raises enter and exit
 * events at the danger level, and a trigger answers them by showing and hiding a notice in pulses.
 * Most tests collect these events in a log and compare their order.
 */
using Orvanta.CharacterStatsSystem;
using Orvanta.Halvor;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Combat;

public sealed class CharacterStatTests
{
    /// <summary>
    /// Ties the shared notice logic to a stat handed in by the test, instead of one found by the
    /// trigger itself.
    /// </summary>
    private sealed class HungerTrigger : CharacterLowStatInfoTriggerBase
    {
        public CharacterStatBase? stat;

        protected override CharacterStatBase? GetCharacterStat() => stat;
    }

    [Fact]
    public void A_falling_stat_enters_danger_once_pulses_the_notice_and_recovering_or_disabling_stops_it()
    {
        using var host = new TestHost();
        var player = new SceneObject("Player");
        var stat = player.AddComponent<CharacterHungerStat>(s => s.DangerousValue = 20);
        var decreaser = player.AddComponent<CharacterStatDecreaser>(d => d.characterStat = stat);
        var trigger = player.AddComponent<HungerTrigger>(t => t.stat = stat);
        var log = new List<string>();
        stat.OnDangerousLevelEnter += () => log.Add("enter");
        stat.OnDangerousLevelExit += () => log.Add("exit");
        trigger.OnInfoStart += () => log.Add("show");
        trigger.OnInfoStop += () => log.Add("hide");
        // Re-subscribed after the log, so the stat's own events come first in it.
        trigger.Enabled = false;
        trigger.Enabled = true;

        decreaser.IsDecreasing = true;
        // By now the stat has dropped below 20: one enter, then the first notice. In the next two
        // waits of 5 s the notice hides and shows again while the stat stays in danger, without a
        // second enter.
        host.Step(16.5f);
        Assert.Equal("enter,show", string.Join(",", log));
        host.Step(5f);
        // The decreaser is still running, but the value stops at its lower limit.
        Assert.Equal(0f, stat.Value);
        Assert.Equal(0f, stat.Percent);
        Assert.Equal("enter,show,hide", string.Join(",", log));
        host.Step(5f);
        Assert.Equal("enter,show,hide,show", string.Join(",", log));

        decreaser.IsDecreasing = false;
        // Exactly 20 already counts as recovered, so the stat leaves danger first and the notice
        // is hidden after it.
        stat.SetValue(20f);
        Assert.Equal("enter,show,hide,show,exit,hide", string.Join(",", log));

        stat.SetValue(5f);
        log.Clear();
        // Disabling during a notice hides it once. The 20 s that follow would reveal a pulse that
        // kept running.
        trigger.Enabled = false;
        host.Step(20f);
        Assert.Equal("hide", string.Join(",", log));
    }

    /// <summary>
    /// With equal limits the percentage would be 0 divided by 0. It is reported as 0 instead of
    /// NaN, and setting 80 is clamped to 50.
    /// </summary>
    [Fact]
    public void A_stat_whose_limits_meet_shows_zero_percent()
    {
        using var host = new TestHost();
        var stat = new SceneObject("Stat").AddComponent<CharacterHungerStat>(s =>
        {
            s.MinValue = 50;
            s.MaxValue = 50;
            s.InitialValue = 50;
        });
        stat.SetValue(80f);
        Assert.Equal(50f, stat.Value);
        Assert.Equal(0f, stat.Percent);
    }

    /// <summary>
    /// Danger means strictly below the level: 100 to 20 raises nothing, while 10 to 20 exits.
    /// Moving from 10 to 5 stays within danger and is silent. The values 150 and -50 lie outside
    /// the limits and are clamped, but still cross the level.
    /// </summary>
    public static TheoryData<float, float, string> Crossings => new()
    {
        // from, to, events raised by the second value (danger level 20)
        { 100f, 19.9f, "enter" },
        { 100f, 20f, "" },
        { 10f, 20f, "exit" },
        { 10f, 5f, "" },
        { 10f, 150f, "exit" },
        { 100f, -50f, "enter" },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Danger_is_entered_below_the_level_and_left_at_it(float from, float to, string events)
    {
        using var host = new TestHost();
        var stat = new SceneObject("Stat").AddComponent<CharacterThirstStat>(s => s.DangerousValue = 20);
        // Set before the handlers are attached, so the log holds what the second value raises and
        // nothing from the first.
        stat.SetValue(from);
        var log = new List<string>();
        stat.OnDangerousLevelEnter += () => log.Add("enter");
        stat.OnDangerousLevelExit += () => log.Add("exit");
        stat.SetValue(to);
        Assert.Equal(events, string.Join(",", log));
        Assert.InRange(stat.Value, stat.MinValue, stat.MaxValue);
    }

    [Fact]
    public void The_player_stat_panel_and_notice_follow_the_last_woken_player_stat()
    {
        using var host = new TestHost();
        var player = new SceneObject("Player");
        var stat = player.AddComponent<PlayerInsomniaStat>(s => s.DangerousValue = 20);
        var shown = new List<float>();
        var panel = new SceneObject("Panel", player.Transform).AddComponent<UIPlayerInsomniaStat>();
        panel.updateProgress.AddListener(shown.Add);
        panel.Enabled = false;
        // Enabling again after the listener was added makes the panel send the current percentage,
        // which is the leading 1 in the list below.
        panel.Enabled = true;
        var notices = 0;
        var trigger = player.AddComponent<PlayerInsomniaLowStatInfoTrigger>();
        trigger.OnInfoStart += () => notices++;

        // The panel and the trigger were given no stat; they reach it through this static
        // instance.
        Assert.Same(stat, PlayerInsomniaStat.Instance);
        stat.SetValue(10f);
        // Setting 10 out of 100 sends 0.1, and the same drop below 20 starts one notice.
        Assert.Equal([1f, 0.1f], shown);
        Assert.Equal(1, notices);
    }
}

using Orvanta.CharacterStatsSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Combat;

public sealed class CharacterStatTests
{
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
        host.Step(16.5f);
        Assert.Equal("enter,show", string.Join(",", log));
        host.Step(5f);
        Assert.Equal(0f, stat.Value);
        Assert.Equal(0f, stat.Percent);
        Assert.Equal("enter,show,hide", string.Join(",", log));
        host.Step(5f);
        Assert.Equal("enter,show,hide,show", string.Join(",", log));

        decreaser.IsDecreasing = false;
        stat.SetValue(20f);
        Assert.Equal("enter,show,hide,show,exit,hide", string.Join(",", log));

        stat.SetValue(5f);
        log.Clear();
        trigger.Enabled = false;
        host.Step(20f);
        Assert.Equal("hide", string.Join(",", log));
    }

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
}

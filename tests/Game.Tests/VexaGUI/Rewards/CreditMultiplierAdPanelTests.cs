/*
 * Checks that the panel pays only the extra above the base amount, at most once per Initialize,
 * and never lowers the balance. The theory uses a scripted ad whose Show runs the reward callback
 * before it returns, so the balance can be read right after a press. The other test runs against
 * the ad network and moves time on through the host. Both read the outcome from the Currency given
 * to Initialize.
 */
using Orvanta.CurrencySystem;
using Orvanta.Monetization;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Services.Ads;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Tests.Monetization;

namespace Roadhaven.Game.Tests.VexaGUI.Rewards;

/// <summary>A rewarded ad that pays at once, as many times as told, to show what the panel does with repeated callbacks.</summary>
internal sealed class ScriptedRewardedAd : RewardedAdData
{
    public int CallbacksPerShow { get; set; } = 1;
    public int Loads { get; private set; }

    public override void Show(RewardCallback onReward)
    {
        // With a count of 2 the second callback arrives while the same press is still being
        // handled.
        for (var i = 0; i < CallbacksPerShow; i++) onReward("coins", 10);
    }

    public override void LoadAd() => Loads++;

    public override bool IsReady() => true;
}

public sealed class CreditMultiplierAdPanelTests
{
    private static (CreditMultiplierAdPanel Panel, Button Button) Panel(RewardedAdData ad, int multiplier)
    {
        var root = new SceneObject("MultiplierPanel");
        var buttonObject = RectTransform.Create("AdButton", root.Transform).SceneObject;
        var button = buttonObject.AddComponent<Button>();
        var panel = root.AddComponent<CreditMultiplierAdPanel>(p =>
        {
            p.multiplier = multiplier;
            p.adButton = button;
            p.rewardedAd = ad;
        });
        return (panel, button);
    }

    /// <summary>
    /// The extra is base times multiplier minus base, with a floor of zero: 3 gives 100 * 3 - 100 =
    /// 200, while 1, 0 and -2 give 0. The second row repeats the callback, the third the tap.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 200f)]
    [InlineData(2, 2, 1, 100f)]
    [InlineData(3, 1, 2, 200f)]
    [InlineData(1, 1, 1, 0f)]
    [InlineData(0, 1, 1, 0f)]
    [InlineData(-2, 1, 1, 0f)]
    public void The_panel_pays_the_extra_at_most_once_and_never_takes_coins(int multiplier, int callbacksPerShow, int taps, float expectedExtra)
    {
        using var host = MonetizationFixture.Host();
        var coins = new Currency { Identifier = "coins" };
        coins.SetValue(100f);
        var ad = new ScriptedRewardedAd { CallbacksPerShow = callbacksPerShow };
        var (panel, button) = Panel(ad, multiplier);
        panel.Initialize(100, coins);
        Assert.Equal(1, ad.Loads);
        Assert.True(button.Interactable);
        for (var i = 0; i < taps; i++) button.Press();
        Assert.Equal(100f + expectedExtra, coins.GetValue());
        Assert.False(button.Interactable);

        // A new Initialize arms the button again for a new base: a multiplier of 3 adds 50 * 3 -
        // 50 = 100, and for -2 the result of -150 is raised to 0.
        panel.Initialize(50, coins);
        Assert.True(button.Interactable);
        button.Press();
        Assert.Equal(100f + expectedExtra + Math.Max(0, 50 * multiplier - 50), coins.GetValue());
    }

    [Fact]
    public void With_the_real_back_end_only_a_watched_ad_pays_and_closing_early_keeps_the_button()
    {
        using var host = MonetizationFixture.Host();
        MonetizationFixture.StartAdMob(host);
        var coins = new Currency { Identifier = "coins" };
        var (panel, button) = Panel(MonetizationFixture.Rewarded(), 3);
        panel.Initialize(100, coins);
        host.Step(1.1f);
        button.Press();
        host.Step(1f);
        AdNetwork.CloseShowingAd();
        host.Step(2);
        Assert.Equal(0f, coins.GetValue());
        Assert.True(button.Interactable);

        // One request comes from Initialize, the other replaces the ad that was closed early.
        Assert.Equal(2, AdNetwork.LoadRequests.Count);
        host.Step(1.1f);
        button.Press();
        // Passes the end of the countdown before closing, unlike the first attempt, which closed
        // after 1 s.
        host.Step(AdNetwork.CountdownSeconds + 0.1f);
        AdNetwork.CloseShowingAd();
        host.Step(2);
        Assert.Equal(200f, coins.GetValue());
        Assert.False(button.Interactable);
    }
}

/*
 * Builds the daily reward screen as a centred row of cards, one for each entry of
 * RewardPrizes.DailyCoins. Create works out the row's left edge, and DayCard gives a card its
 * labels, four state panels and a claim button. DailyRewardClaimButton receives the panels and the
 * timer label, and its claim event grants the prize stored under the day's key. Days count from 0
 * in the code and from 1 in captions and prize keys.
 */
using System.Globalization;
using Orvanta.TimedRewardSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Rewards;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Rewards;

/// <summary>A week of growing coin prizes, one card per day; today's card is claimed with a click, the next counts down.</summary>
internal static class DailyRewardScreenTemplate
{
    private const float CardWidth = 230f;
    private const float CardHeight = 420f;
    private const float Gap = 20f;

    public static ObjectTemplate Create() => RewardScreenFrame.Create<DailyRewardScreen>("Daily Reward Screen", "daily_title", "daily_caption", (_, body, _) =>
    {
        var days = RewardPrizes.DailyCoins.Length;
        // Seven days take 7 * 230 + 6 * 20 = 1730, and the space left over is split between the
        // two sides. An eighth day would need 1980, wider than the 1920 layout the body is cut
        // from, and would push the left edge below zero.
        var left = (body.SizeDelta.X - days * CardWidth - (days - 1) * Gap) / 2f;
        for (var day = 0; day < days; day++) DayCard(body, day, left + day * (CardWidth + Gap), 120f);
    });

    private static void DayCard(RectTransform body, int day, float x, float y)
    {
        var rect = Place(body, "Day " + (day + 1), x, y, CardWidth, CardHeight);
        var button = BoxButton(rect, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        Shadow(rect, blur: 18f, drop: 6f, darkness: 0.4f);
        var dayRow = Place(rect, "Day", 0f, 24f, CardWidth, 44f);
        // The word is translated and the number is not, so they are separate labels. The word ends
        // at x 125, aligned right, and the number starts at 133, which leaves a gap of 8 however
        // long the word is.
        RewardTexts.Label(Place(dayRow, "Word", 0f, 0f, CardWidth / 2f + 10f, 44f), "day", UIStyle.Body, UIPalette.TextMuted, TextAlignment.MiddleRight);
        Text(Place(dayRow, "Number", CardWidth / 2f + 18f, 0f, CardWidth / 2f - 18f, 44f), (day + 1).ToString(CultureInfo.InvariantCulture), UIStyle.Body, UIPalette.TextMuted, style: FontStyle.Bold);
        // The invariant culture fixes the thousands separator, so the last day reads +1,000 in any
        // language.
        RewardScreenFrame.Centred(rect, "Coins", 0f, 120f, CardWidth, 80f, "+" + RewardPrizes.DailyCoins[day].ToString("N0", CultureInfo.InvariantCulture), 52f, UIPalette.Accent);
        RewardScreenFrame.CentredText(rect, "CoinsWord", 0f, 196f, CardWidth, 40f, "coins", UIStyle.Caption, UIPalette.TextMuted);

        var later = Panel(rect, "Later");
        RewardScreenFrame.Centred(later, "Lock", 0f, 0f, CardWidth, 60f, "…", UIStyle.Heading, UIPalette.TextMuted);
        var waiting = Panel(rect, "Waiting");
        RewardScreenFrame.CentredText(waiting, "Next", 0f, 0f, CardWidth, 34f, "next_in", UIStyle.Caption, UIPalette.TextMuted);
        // Starts empty because the claim button is given this label as its timer text.
        var timer = RewardScreenFrame.Centred(waiting, "Timer", 0f, 34f, CardWidth, 44f, "", UIStyle.Body, UIPalette.Text);
        var ready = Panel(rect, "Ready");
        Box(Place(ready, "Badge", 20f, 4f, CardWidth - 40f, 72f), UIPalette.Accent);
        RewardScreenFrame.CentredText(ready, "Claim", 20f, 4f, CardWidth - 40f, 72f, "claim", UIStyle.Body, UIPalette.AccentDark).FontStyle = FontStyle.Bold;
        var claimed = Panel(rect, "Claimed");
        RewardScreenFrame.CentredText(claimed, "Done", 0f, 0f, CardWidth, 60f, "claimed", UIStyle.Body, UIPalette.On);

        var prizeKey = RewardPrizes.DailyKey(day);
        var claim = button.SceneObject.AddComponent<DailyRewardClaimButton>(b =>
        {
            b.rewardTypeKey = RewardsContent.DailyReward;
            b.dayNumber = day;
            b.timerText = timer;
            b.defaultStatePanel = later.SceneObject;
            b.rewardDayStatePanel = waiting.SceneObject;
            b.readyStatePanel = ready.SceneObject;
            b.claimStatePanel = claimed.SceneObject;
        });
        // The catalogue is looked up at the claim, not while the screen is built, so it may be set
        // up later. If there is no catalogue or no prize under the key, nothing is granted and no
        // error is raised.
        claim.onClaim.AddListener(() => PrizeCatalog.GetInstance()?.Find(prizeKey)?.Grant());
    }

    /// <summary>
    /// The state panels share this slot, which starts at y 300 (420 - 120) and is 96 high, leaving
    /// 24 free below. They lie on top of one another, so two visible at once would overlap.
    /// </summary>
    private static RectTransform Panel(RectTransform card, string name) => Place(card, name, 0f, CardHeight - 120f, CardWidth, 96f);
}

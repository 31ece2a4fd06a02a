/*
 * Builds the fortune wheel screen, with the wheel on the left and its controls on the right.
 * BuildWheel sets the prizes of RewardPrizes.Wheel in a circle on a spinner and hands them to a
 * FortuneWheel, which Create passes to the screen and to the spin button. The spin button and the
 * extra spin button meet in the timed reward under RewardsContent.FortuneWheel: one draws on it
 * and the other adds to it. PrizeCaption also serves the fortune cards.
 */
using System.Globalization;
using System.Numerics;
using Orvanta.Monetization;
using Orvanta.TimedRewardSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.Monetization;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Flow;
using Roadhaven.Game.Glue.Rewards;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Rewards;

/// <summary>
/// The wheel of eight prizes under a pointer at its top; SPIN takes a spin (free every few hours, or one from the bank)
/// and a rewarded ad adds one more to the bank.
/// </summary>
internal static class FortuneWheelScreenTemplate
{
    public const float WheelSize = 680f;
    /// <summary>
    /// Distance from the wheel's centre to a slice's centre. A slice is 170 across, so its outer
    /// edge lies at 240 + 85 = 325, inside the wheel's radius of 340.
    /// </summary>
    private const float SliceRadius = 240f;
    /// <summary>
    /// Colours repeat after four slices. The prize count should not leave a remainder of 1: with
    /// nine, slice 8 would get the colour of slice 0 beside it.
    /// </summary>
    private static readonly Color[] s_sliceColours = [UIPalette.Accent, UIPalette.On, UIPalette.HudButton, UIPalette.Danger];

    public static ObjectTemplate Create() => RewardScreenFrame.Create<FortuneWheelScreen>("Fortune Wheel Screen", "wheel_title", "wheel_caption", (screen, body, back) =>
    {
        var wheelArea = Place(body, "WheelArea", 120f, 80f, WheelSize, WheelSize);
        var wheel = BuildWheel(wheelArea);
        screen.fortuneWheel = wheel;
        screen.backButton = back;
        // The controls start at 120 + 680 + 160 = 960, which leaves 160 clear to the right of the
        // wheel.
        Controls(body, wheel, 120f + WheelSize + 160f);
    });

    private static FortuneWheel BuildWheel(RectTransform area)
    {
        // Whatever must turn is a child of the spinner, namely the slices and the hub. The pointer
        // hangs on the area instead, so it stays still.
        var spinner = Anchored(area, "Spinner", Vector2.Zero, new Vector2(WheelSize));
        spinner.SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.Inset;
            c.BorderWidth = 10f;
            c.BorderColor = UIPalette.Accent;
        });
        var entries = RewardPrizes.Wheel;
        // Eight prizes give 45 degrees each. Neighbouring centres are then about 184 apart, so the
        // circles of 170 stay clear of each other; nine prizes would bring them to about 164 and
        // make them overlap.
        var slice = 360f / entries.Length;
        var items = new FortuneWheelItemBase[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            // Item i sits i slices clockwise from the top, so turning the wheel by its angle brings it under the pointer.
            var angle = i * slice * MathF.PI / 180f;
            var entry = entries[i];
            // Sine gives x and cosine gives y, so angle 0 is the top and angles grow clockwise.
            // Slice 0 sits at (0, 240), slice 2, at 90 degrees, at (240, 0).
            var rect = Anchored(spinner, "Slice " + i, new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * SliceRadius, new Vector2(170f));
            rect.SceneObject.AddComponent<CircleShape>(c => c.Color = s_sliceColours[i % s_sliceColours.Length]);
            PrizeCaption(rect, entry, 170f, 170f, UIPalette.AccentDark);
            // The array keeps the order of the slices. Filling it in another order would break the
            // link between an item's index and its angle.
            items[i] = rect.SceneObject.AddComponent<PrizeWheelItem>(item =>
            {
                item.prizeKey = entry.Key;
                item.Chance = entry.Chance;
            });
        }
        Anchored(spinner, "Hub", Vector2.Zero, new Vector2(120f)).SceneObject.AddComponent<CircleShape>(c => c.Color = UIPalette.Accent);
        // The pointer's centre is 350 above the middle and it is 80 high, so its lower end reaches
        // 30 inside the wheel's edge.
        var pointer = Anchored(area, "Pointer", new Vector2(0f, WheelSize / 2f + 10f), new Vector2(60f, 80f));
        Text(pointer, "▼", 72f, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        return area.SceneObject.AddComponent<FortuneWheel>(w =>
        {
            w.spinner = spinner;
            w.rewardItems = items;
            w.spinDuration = 6f;
            w.spinAudio = AudioContent.Confirm;
        });
    }

    /// <summary>The prize's caption on its slice or card: its coins, or the item's name.</summary>
    public static void PrizeCaption(RectTransform rect, RewardPrizes.Entry entry, float width, float height, Color color)
    {
        // An item's text key wins over its coins: wheel_rim_star has 700 in Coins but shows only
        // its name. Entries without a key show the amount, such as +1,000.
        if (entry.ItemText is { } key)
        {
            var caption = RewardScreenFrame.CentredText(rect, "Prize", 10f, 0f, width - 20f, height, key, UIStyle.Caption, color);
            caption.FontStyle = FontStyle.Bold;
            // German names join with hyphens and cannot wrap at a space; they shrink to stay on the slice.
            caption.AutoShrink = true;
        }
        else
            RewardScreenFrame.Centred(rect, "Prize", 0f, 0f, width, height, "+" + entry.Coins.ToString("N0", CultureInfo.InvariantCulture), UIStyle.Heading, color);
    }

    private static void Controls(RectTransform body, FortuneWheel wheel, float x)
    {
        const float width = 560f;
        // The column runs downwards without overlap: spin button 200 to 340, spin count 360 to
        // 410, extra spin button 440 to 536.
        var spin = Place(body, "Spin", x, 200f, width, 140f);
        var button = BoxButton(spin, UIPalette.Accent);
        Shadow(spin, blur: 18f, drop: 6f, darkness: 0.4f);
        var ready = Fill(spin, "Ready");
        RewardScreenFrame.CentredText(ready, "Caption", 0f, 0f, width, 140f, "spin", UIStyle.Title, UIPalette.AccentDark).FontStyle = FontStyle.Bold;
        var waiting = Fill(spin, "Waiting");
        RewardScreenFrame.CentredText(waiting, "Next", 0f, 16f, width, 40f, "next_in", UIStyle.Caption, UIPalette.AccentDark);
        var timer = RewardScreenFrame.Centred(waiting, "Timer", 0f, 56f, width, 64f, "", UIStyle.Heading, UIPalette.AccentDark);

        var spinsRow = Place(body, "Spins", x, 360f, width, 50f);
        RewardTexts.Label(Place(spinsRow, "Word", 0f, 0f, width / 2f, 50f), "spins_left", UIStyle.Body, UIPalette.TextMuted, TextAlignment.MiddleRight);
        var count = Text(Place(spinsRow, "Count", width / 2f + 16f, 0f, width / 2f - 16f, 50f), "0", UIStyle.Body, UIPalette.Text, style: FontStyle.Bold);

        button.SceneObject.AddComponent<FortuneWheelSpinButton>(b =>
        {
            // This key must be the one ExtraSpinButton uses, or the spins earned from ads would go
            // to a different reward than the one spent here.
            b.rewardTypeKey = RewardsContent.FortuneWheel;
            b.fortuneWheel = wheel;
            b.timerText = timer;
            b.remainingRewardsText = count;
            b.defaultStatePanel = waiting.SceneObject;
            b.readyStatePanel = ready.SceneObject;
        });
        ExtraSpinButton(body, x, 440f, width);
    }

    private static void ExtraSpinButton(RectTransform body, float x, float y, float width)
    {
        // Created without a caption because RewardedAdButton is given the label and two texts for
        // it, one for ready and one for waiting.
        var button = UIKit.Button(body, "ExtraSpin", string.Empty, ButtonStyle.Secondary, x, y, width, 96f);
        var adEvent = button.SceneObject.AddComponent<RewardedAdEvent>(e => e.rewardedAd = MonetizationContent.FreeCoins);
        // The reward for watching is one extra spin in the bank, not a prize. The reward type is
        // looked up when the ad pays out; if none is found, nothing is added.
        adEvent.onReward.AddListener(() => TimedRewardManager.GetRewardType(RewardsContent.FortuneWheel)?.AddExtraReward(1));
        button.SceneObject.AddComponent<RewardedAdButton>(b =>
        {
            b.adEvent = adEvent;
            b.button = button;
            b.caption = button.GetComponentInChildren<Label>();
            b.readyText = RewardTexts.Text("extra_spin");
            b.waitingText = RewardTexts.Text("ad_loading");
        });
    }
}

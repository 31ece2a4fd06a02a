/*
 * Builds the fortune card screen: a table with face-down cards, the prizes they can turn into, and
 * a deal button below. Create puts a FortuneCardManager on the table, then adds the cards and
 * prizes as the table's children; neither is passed to the manager directly. DealButton links the
 * manager to the timed reward, which decides whether the button shows its caption or a countdown.
 * The screen also gets the manager and the back button.
 */
using System.Numerics;
using Orvanta.TimedRewardSystem;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Rewards;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Rewards;

/// <summary>Three face-down cards; DEAL gathers, fans and turns them, each showing and paying its own prize.</summary>
internal static class FortuneCardScreenTemplate
{
    public const int CardCount = 3;
    private const float CardWidth = 300f;
    private const float CardHeight = 420f;

    public static ObjectTemplate Create() => RewardScreenFrame.Create<FortuneCardScreen>("Fortune Card Screen", "cards_title", "cards_caption", (screen, body, back) =>
    {
        var table = Place(body, "Table", 0f, 0f, body.SizeDelta.X, 600f);
        var manager = table.SceneObject.AddComponent<FortuneCardManager>(m =>
        {
            m.cardWaitPoint = Anchored(table, "WaitPoint", new Vector2(0f, -40f), new Vector2(10f));
            m.cardAudio = AudioContent.Click;
        });
        // Three cards and two gaps of 80 take 3 * 300 + 2 * 80 = 1060; half of the remaining table
        // width goes on each side.
        var left = (table.SizeDelta.X - CardCount * CardWidth - (CardCount - 1) * 80f) / 2f;
        for (var i = 0; i < CardCount; i++) FaceDown(table, i, left + i * (CardWidth + 80f));
        // There are more prizes than cards, four entries for three places, so a deal cannot show
        // them all.
        foreach (var entry in RewardPrizes.Cards) PrizeTemplate(table, entry);
        screen.fortuneCardsManager = manager;
        screen.backButton = back;
        DealButton(body, manager);
    });

    private static void FaceDown(RectTransform table, int index, float x)
    {
        var rect = Place(table, "Card " + index, x, 60f, CardWidth, CardHeight);
        // With the pivot in the middle the card turns and scales about its own centre, not about a
        // corner.
        rect.SetPivot(new Vector2(0.5f));
        Box(rect, UIPalette.Secondary, UIStyle.PanelRadius, 4f, UIPalette.Accent);
        Text(Fill(rect, "Mark"), "?", 160f, UIPalette.Accent, TextAlignment.MiddleCenter, FontStyle.Bold);
        rect.SceneObject.AddComponent<FortuneCard>();
    }

    private static void PrizeTemplate(RectTransform table, RewardPrizes.Entry entry)
    {
        // This object draws nothing itself: it only carries the prize's key, chance and face. That
        // is why the prizes can all sit at the table's corner without covering the cards.
        var rect = Place(table, "Prize " + entry.Key, 0f, 0f, CardWidth, CardHeight);
        // The face is a template, so its graphics exist only once it is instantiated. Its root has
        // no layout of its own and must get a RectTransform with the card's size before anything
        // is drawn on it.
        var face = new ObjectTemplate("Face " + entry.Key, root =>
        {
            var faceRect = root.AddComponent<RectTransform>();
            faceRect.SizeDelta = new Vector2(CardWidth, CardHeight);
            Box(faceRect, UIPalette.Accent, UIStyle.PanelRadius);
            FortuneWheelScreenTemplate.PrizeCaption(faceRect, entry, CardWidth, CardHeight, UIPalette.AccentDark);
        });
        rect.SceneObject.AddComponent<PrizeRewardCard>(c =>
        {
            c.prizeKey = entry.Key;
            c.Chance = entry.Chance;
            c.faceTemplate = face;
        });
    }

    private static void DealButton(RectTransform body, FortuneCardManager manager)
    {
        const float width = 560f;
        // Clear of the banner advertisement along the bottom edge.
        var deal = Place(body, "Deal", (body.SizeDelta.X - width) / 2f, 590f, width, 140f);
        var button = BoxButton(deal, UIPalette.Accent);
        // Ready and Waiting both fill the button, so they are alternatives: the open button gets
        // them as its two state panels. In Waiting the caption ends at y 56, where the timer
        // begins.
        var ready = Fill(deal, "Ready");
        RewardScreenFrame.CentredText(ready, "Caption", 0f, 0f, width, 140f, "deal", UIStyle.Title, UIPalette.AccentDark).FontStyle = FontStyle.Bold;
        var waiting = Fill(deal, "Waiting");
        RewardScreenFrame.CentredText(waiting, "Next", 0f, 16f, width, 40f, "next_in", UIStyle.Caption, UIPalette.AccentDark);
        var timer = RewardScreenFrame.Centred(waiting, "Timer", 0f, 56f, width, 64f, "", UIStyle.Heading, UIPalette.AccentDark);
        button.SceneObject.AddComponent<FortuneCardOpenButton>(b =>
        {
            b.rewardTypeKey = RewardsContent.FortuneCards;
            b.fortuneCardManager = manager;
            b.timerText = timer;
            b.defaultStatePanel = waiting.SceneObject;
            b.readyStatePanel = ready.SceneObject;
        });
    }
}

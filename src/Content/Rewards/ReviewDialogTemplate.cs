using Orvanta.ReviewSystem;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Rewards;

/// <summary>The game's own review prompt: a card over whatever is on screen, with rate now and later.</summary>
public static class ReviewDialogTemplate
{
    private const float Width = 1000f;
    private const float Height = 480f;

    public static ObjectTemplate Create() => UIKit.Screen<ReviewDialog>("Review Dialog", (_, content) =>
    {
        // Laid over other screens: a veil keeps what is behind in view and takes the clicks meant for it.
        Fill(content, "Veil").SceneObject.AddComponent<Image>(i => i.Color = UIPalette.HudVeil);
        var card = Place(content, "Card", (1920f - Width) / 2f, (1080f - Height) / 2f, Width, Height);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        Shadow(card);
        RewardScreenFrame.CentredText(card, "Title", 40f, 40f, Width - 80f, 70f, "review_title", UIStyle.Title, UIPalette.Text).FontStyle = FontStyle.Bold;
        RewardTexts.Label(Place(card, "Text", 80f, 130f, Width - 160f, 140f), "review_text", UIStyle.Body, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        var later = RewardTexts.Button(card, "Later", "review_later", ButtonStyle.Secondary, 80f, Height - 150f, 380f, 96f);
        later.SceneObject.AddComponent<ReviewLaterButton>();
        var now = RewardTexts.Button(card, "RateNow", "review_now", ButtonStyle.Primary, Width - 460f, Height - 150f, 380f, 96f);
        now.SceneObject.AddComponent<ReviewNowButton>();
    });
}

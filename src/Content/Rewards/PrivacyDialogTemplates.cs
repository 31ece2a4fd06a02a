/*
 * Builds the two privacy dialogs on a shared centred card: one for the terms of service, one for
 * consent to personalised ads. Terms and Consent lay out texts and links, then hand their main
 * button, and in Consent the ads toggle, to the dialog component. No answer is handled here; the
 * only behaviour attached directly is the opening of a link. Positions are derived from the card's
 * width and height.
 */
using Orvanta.Monetization;
using Orvanta.VexaGUI;
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Rewards;

/// <summary>The privacy gate's two dialogs: the terms of service to accept, and the consent to personalised ads.</summary>
public static class PrivacyDialogTemplates
{
    public const string TermsOfService = "https://roadhaven.example/terms";
    public const string PrivacyPolicy = "https://roadhaven.example/privacy";
    /// <summary>
    /// Consent links to the first entry, so the array needs at least one; an empty array would
    /// throw while the dialog is built.
    /// </summary>
    public static readonly string[] PartnerPrivacyPolicies = ["https://ads-partner.example/privacy"];

    private const float Width = 1100f;
    private const float Height = 640f;

    public static ObjectTemplate Terms() => UIKit.Screen<TermsOfServiceDialog>("Terms Of Service Dialog", (dialog, content) =>
    {
        var card = Card(content);
        RewardScreenFrame.CentredText(card, "Title", 40f, 40f, Width - 80f, 70f, "terms_title", UIStyle.Title, UIPalette.Text).FontStyle = FontStyle.Bold;
        RewardTexts.Label(Place(card, "Text", 80f, 140f, Width - 160f, 140f), "terms_text", UIStyle.Body, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        Link(card, "TermsLink", "terms_link", TermsOfService, 110f, 310f);
        // A link is 1100 / 2 - 130 = 420 wide, so the pair covers 110 to 530 and 570 to 990, with
        // equal margins of 110 and a gap of 40.
        Link(card, "PrivacyLink", "privacy_link", PrivacyPolicy, Width / 2f + 20f, 310f);
        dialog.acceptButton = RewardTexts.Button(card, "Accept", "accept", ButtonStyle.Primary, (Width - 420f) / 2f, Height - 160f, 420f, 96f);
    });

    public static ObjectTemplate Consent() => UIKit.Screen<GDPRConsentDialog>("Consent Dialog", (dialog, content) =>
    {
        var card = Card(content);
        RewardScreenFrame.CentredText(card, "Title", 40f, 36f, Width - 80f, 70f, "consent_title", UIStyle.Title, UIPalette.Text).FontStyle = FontStyle.Bold;
        RewardTexts.Label(Place(card, "Text", 80f, 120f, Width - 160f, 150f), "consent_text", UIStyle.Caption, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        var toggle = Switch(card, "AdsSwitch", string.Empty, true, 220f, 290f, Width - 440f);
        // The switch is made without a caption and this translated label is laid over it. The
        // label is 120 narrower than the switch, which keeps the right end free for the control
        // itself.
        RewardTexts.Label(Place(card, "SwitchCaption", 220f, 290f, Width - 440f - 120f, 56f), "consent_switch", UIStyle.Body, UIPalette.Text);
        dialog.adsToggle = toggle;
        Link(card, "PartnersLink", "partners_link", PartnerPrivacyPolicies[0], 110f, 370f);
        Link(card, "PrivacyLink", "privacy_link", PrivacyPolicy, Width / 2f + 20f, 370f);
        dialog.continueButton = RewardTexts.Button(card, "Continue", "continue", ButtonStyle.Primary, (Width - 420f) / 2f, Height - 150f, 420f, 96f);
    });

    private static RectTransform Card(RectTransform content)
    {
        ScreenLook.Background(content);
        // Centres the card in the 1920 by 1080 layout: (1920 - 1100) / 2 = 410 from the left and
        // (1080 - 640) / 2 = 220 from the top.
        var card = Place(content, "Card", (1920f - Width) / 2f, (1080f - Height) / 2f, Width, Height);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        Shadow(card);
        return card;
    }

    private static void Link(RectTransform card, string name, string key, string url, float x, float y)
    {
        // The width follows from the card's, so changing Width also calls for a check of the fixed
        // left position of 110 that the callers pass.
        var button = RewardTexts.Button(card, name, key, ButtonStyle.Secondary, x, y, Width / 2f - 130f, 64f);
        button.SceneObject.AddComponent<OpenURLButton>(b => b.link = url);
    }
}

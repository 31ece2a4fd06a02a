/*
 * Builds the two delivery screens in code and adds each to the screen catalogue under its type, as
 * a function that creates it. Each function lays out a panel and stores the product, weight and
 * pay labels in the screen's fields, through which the screen can reach them. Both share Figures
 * for the weight and pay, so a change there shows on both.
 */
using Orvanta.VexaGUI;
using Roadhaven.Content.Character;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Missions.Cargo;

/// <summary>The delivery's head-up panel in the top left corner, and the panel of a finished delivery with its pay.</summary>
public static class CargoScreenTemplates
{
    private const float PanelWidth = 760f;

    /// <summary>
    /// The captions come from two tables, so both CargoTexts and MissionTexts have to be registered
    /// for the screens to find their wording.
    /// </summary>
    public static void Register()
    {
        UIScreenCatalog.Add<CargoMissionScreen>(() => UIKit.Screen<CargoMissionScreen>(nameof(CargoMissionScreen), (screen, content) =>
        {
            // Below the minimap and the stats panel in the same corner, which it would otherwise cover.
            var panel = Place(content, "Cargo Panel", UIStyle.Margin * 0.5f, PlayerStatsHud.PanelBottom + 16f, 560f, 300f);
            Box(panel, UIPalette.Panel.WithAlpha(0.8f), UIStyle.PanelRadius, 2f);
            LocalizedText(Place(panel, "Caption", 24f, 16f, 510f, 50f), CargoTexts.Of("delivering"), UIStyle.Caption, UIPalette.TextMuted);
            screen.productText = LocalizedText(Place(panel, "Product", 24f, 66f, 510f, 64f), CargoTexts.Of("product_timber"), UIStyle.Heading, UIPalette.Text);
            (screen.weightText, screen.priceText) = Figures(panel, 24f, 140f, 510f);
            LocalizedText(Place(panel, "Hint", 24f, 220f, 510f, 60f), CargoTexts.Of("hint"), UIStyle.Body, UIPalette.TextMuted);
        }));
        UIScreenCatalog.Add<CargoMissionCompleteScreen>(() => UIKit.Screen<CargoMissionCompleteScreen>(nameof(CargoMissionCompleteScreen), (screen, content) =>
        {
            // Centred across a width of 1920: (1920 - 760) / 2 leaves 580 on either side.
            var panel = Place(content, "Panel", (1920f - PanelWidth) / 2f, 240f, PanelWidth, 560f);
            Box(panel, UIPalette.Panel.WithAlpha(0.94f), UIStyle.PanelRadius, 2f);
            LocalizedText(Place(panel, "Title", 40f, 30f, PanelWidth - 80f, 80f), CargoTexts.Of("delivered"), UIStyle.Title, UIPalette.Accent, TextAlignment.MiddleCenter);
            screen.productText = LocalizedText(Place(panel, "Product", 40f, 130f, PanelWidth - 80f, 70f), CargoTexts.Of("product_timber"), UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter);
            (screen.weightText, screen.priceText) = Figures(panel, 60f, 230f, PanelWidth - 120f);
            // Centred too: 180 from the left and 760 - 360 = 400 wide, which leaves 180 on the
            // right.
            var button = Button(panel, "Continue", string.Empty, ButtonStyle.Primary, 180f, 420f, PanelWidth - 360f, 96f);
            // The button is made with an empty caption and its label is bound to the text here;
            // this relies on Button creating a Label among its children.
            Localize(button.GetComponentInChildren<Label>()!, CargoTexts.Of("continue"));
            button.SceneObject.AddComponent<ViewportBackButton>();
        }));
    }

    /// <summary>The weight and the pay in coins side by side, each under its caption.</summary>
    private static (Label Weight, Label Price) Figures(RectTransform panel, float x, float y, float width)
    {
        var half = width / 2f;
        LocalizedText(Place(panel, "Weight Caption", x, y, half, 36f), CargoTexts.Of("weight"), UIStyle.Caption, UIPalette.TextMuted);
        var weight = Text(Place(panel, "Weight", x, y + 36f, half, 50f), string.Empty, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleLeft, FontStyle.Bold);
        LocalizedText(Place(panel, "Pay Caption", x + half, y, half, 36f), CargoTexts.Of("pay"), UIStyle.Caption, UIPalette.TextMuted);
        // Stops 130 short of the right edge to leave room for the word after it: with x 24 and
        // width 510, the number runs from 279 to 404 and "coins" from 404 to 534.
        var price = Text(Place(panel, "Pay", x + half, y + 36f, half - 130f, 50f), string.Empty, UIStyle.Heading, UIPalette.Accent, TextAlignment.MiddleLeft, FontStyle.Bold);
        LocalizedText(Place(panel, "Coins", x + width - 130f, y + 36f, 130f, 50f), MissionTexts.Of("coins"), UIStyle.Body, UIPalette.TextMuted);
        return (weight, price);
    }
}

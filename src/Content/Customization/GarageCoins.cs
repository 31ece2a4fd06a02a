/*
 * Draws a rounded coin counter at a given place, with an icon and a balance that follow the
 * currency through their own components.
 */
using Orvanta.CurrencySystem;
using Roadhaven.Content.UI;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Customization;

/// <summary>The coin balance under a garage panel.</summary>
internal static class GarageCoins
{
    public static void Add(RectTransform parent, float x, float y)
    {
        var coins = Place(parent, "Coins", x, y, 300f, 70f);
        // A radius of 35 is half the 70 height, which makes both ends full half circles. Changing
        // the height means changing this too.
        Box(coins, UIPalette.Inset, 35f, 2f);
        var icon = Place(coins, "Icon", 14f, 10f, 50f, 50f).SceneObject;
        icon.AddComponent<Image>(i => i.PreserveAspect = true);
        icon.AddComponent<CurrencyIconImage>(c => c.Currency = CurrencyContent.Coins);
        var balance = Place(coins, "Balance", 74f, 0f, 206f, 70f);
        Text(balance, "", UIStyle.Heading, UIPalette.Text, Roadhaven.Engine.UI.TextAlignment.MiddleRight, Roadhaven.Engine.UI.FontStyle.Bold);
        // Sits on the object that holds the text and is given only the currency, not the label.
        balance.SceneObject.AddComponent<CurrencyValueText>(c => c.Currency = CurrencyContent.Coins);
    }
}

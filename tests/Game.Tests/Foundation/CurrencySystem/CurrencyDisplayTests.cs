/*
 * Checks that the currency widgets mirror their Currency. The text is written when the component
 * is enabled and again on each balance change while it stays enabled; the image takes its sprite
 * from the currency's icon.
 */
using Orvanta.CurrencySystem;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Foundation.CurrencySystem;

public sealed class CurrencyDisplayTests
{
    private static Currency Coins() => new() { Name = "Coins", Identifier = "coins", InitialValue = 2500f, Prefix = "$", Suffix = " coins", Icon = new Texture2D(4, 4, "CoinIcon") };

    [Fact]
    public void The_balance_text_follows_changes_only_while_enabled_and_refreshes_when_enabled_again()
    {
        using var host = new TestHost();
        var coins = Coins();
        var textObject = RectTransform.Create("Balance").SceneObject;
        var label = textObject.AddComponent<Label>();
        var text = textObject.AddComponent<CurrencyValueText>(t =>
        {
            t.Currency = coins;
            t.EnablePrefix = true;
        });
        // Only the prefix is switched on, so the currency's " coins" suffix stays out.
        Assert.Equal("$2,500", label.Text);

        coins.Increase(1000f);
        Assert.Equal("$3,500", label.Text);

        text.Enabled = false;
        coins.Decrease(500f);
        // The balance is already 3000, but the disabled text keeps its last value. Enabling must
        // read the balance afresh, since the missed event is not repeated.
        Assert.Equal("$3,500", label.Text);
        text.Enabled = true;
        Assert.Equal("$3,000", label.Text);
    }

    [Fact]
    public void The_icon_image_shows_the_currency_icon()
    {
        using var host = new TestHost();
        var coins = Coins();
        var iconObject = RectTransform.Create("Icon").SceneObject;
        var image = iconObject.AddComponent<Image>();
        iconObject.AddComponent<CurrencyIconImage>(i => i.Currency = coins);
        Assert.Same(coins.Icon, image.Sprite!.Texture);
    }
}

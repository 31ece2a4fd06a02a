using System.Globalization;
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Purchases;

namespace Orvanta.VexaGUI;

/// <summary>
/// A price button: shows a price with its currency's icon, and a click buys. The price is worked out before anything
/// changes, and every earlier click handler is removed, so re-initialising the button replaces the old purchase and a
/// failed re-initialisation leaves no purchase behind.
/// </summary>
public sealed class BuyButton : Behaviour
{
    public Image? priceIcon;

    public Label? priceText;

    public Button? button;

    /// <summary>Shown when a click is refused for too few coins.</summary>
    public NotEnoughCoinsNotice? refusalNotice;

    private Sprite? _iconSprite;

    /// <summary>Sets the button up to buy <paramref name="purchasable"/> with <paramref name="currency"/>; <paramref name="onBuy"/> runs after a completed purchase.</summary>
    /// <exception cref="UnexpectedCurrencyType">The item has no price in that currency; the button then buys nothing.</exception>
    public void Initialize(Currency currency, IPurchasable purchasable, Action? onBuy)
    {
        ArgumentNullException.ThrowIfNull(currency);
        ArgumentNullException.ThrowIfNull(purchasable);
        var clicks = TakeButton();
        int price;
        try
        {
            price = purchasable.GetPriceByCurrency(currency);
        }
        catch (UnexpectedCurrencyType)
        {
            clicks.RemoveAllListeners();
            throw;
        }
        Show(currency, price);
        clicks.RemoveAllListeners();
        clicks.AddListener(() =>
        {
            switch (purchasable.PurchaseByCurrency(currency))
            {
                case PurchaseResult.Complete:
                    onBuy?.Invoke();
                    break;
                case PurchaseResult.NotEnoughMoney:
                    Refuse(currency);
                    break;
            }
        });
    }

    /// <summary>Sets the button up to pay <paramref name="price"/> in <paramref name="currency"/>; <paramref name="onBuy"/> runs after paying.</summary>
    public void Initialize(Currency currency, int price, Action? onBuy)
    {
        ArgumentNullException.ThrowIfNull(currency);
        var clicks = TakeButton();
        Show(currency, price);
        clicks.RemoveAllListeners();
        clicks.AddListener(() =>
        {
            if (!currency.IsMoneyEnough(price))
            {
                Refuse(currency);
                return;
            }
            // A refused payment (a price below 0) buys nothing.
            if (currency.Decrease(price)) onBuy?.Invoke();
        });
    }

    private void Refuse(Currency currency)
    {
        Log.Info($"Not enough {currency.Name} for the purchase; it was refused.", this);
        refusalNotice?.Show();
    }

    private UIEvent TakeButton()
    {
        button = GetComponent<Button>() ?? throw new InvalidOperationException($"The buy button {Name} has no button on its object.");
        return button.OnClick;
    }

    private void Show(Currency currency, int price)
    {
        if (priceIcon is not null)
        {
            if (currency.Icon is null) _iconSprite = null;
            else if (_iconSprite?.Texture != currency.Icon) _iconSprite = Sprite.Create(currency.Icon);
            priceIcon.Sprite = _iconSprite;
        }
        if (priceText is not null) priceText.Text = price.ToString("N0", CultureInfo.InvariantCulture);
    }
}

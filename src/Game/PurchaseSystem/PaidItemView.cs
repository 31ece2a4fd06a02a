using Orvanta.CurrencySystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.PurchaseSystem;

/// <summary>Shows one item's prices and whether it is owned, following its ownership events.</summary>
public class PaidItemView : Behaviour
{
    /// <summary>A label that shows the price in one currency.</summary>
    public sealed class PriceElements
    {
        public Label? Text;

        public Currency? Currency;
    }

    public delegate void ItemChangeCallback(IPurchasable? oldItem, IPurchasable? newItem);

    public PriceElements[] priceElements = [];

    public SceneObject? purchasedState;

    public SceneObject? notPurchasedState;

    public IPurchasable? Item { get; private set; }

    public event ItemChangeCallback? OnItemChanged;

    /// <summary>Binds the view to <paramref name="item"/>, or unbinds it with null; raises <see cref="OnItemChanged"/> either way.</summary>
    public void Initialize(IPurchasable? item)
    {
        var old = Item;
        if (old is not null)
        {
            old.OnPurchased -= UpdateView;
            old.OnReturned -= UpdateView;
        }
        Item = item;
        if (item is not null)
        {
            item.OnPurchased += UpdateView;
            item.OnReturned += UpdateView;
            UpdateView();
        }
        OnItemChanged?.Invoke(old, item);
    }

    protected override void OnDestroyed() => Initialize(null);

    private void UpdateView()
    {
        if (Item is null) return;
        foreach (var element in priceElements)
        {
            if (element.Text is null || element.Currency is null) continue;
            element.Text.Text = element.Currency.ToStringVal(Item.GetPriceByCurrency(element.Currency), true, true);
        }
        var owned = Item.IsPurchased;
        purchasedState?.SetActive(owned);
        notPurchasedState?.SetActive(!owned);
    }
}

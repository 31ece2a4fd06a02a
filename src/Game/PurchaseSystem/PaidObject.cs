using Orvanta.TovikDatabase;
using Roadhaven.Engine.Localization;

namespace Orvanta.PurchaseSystem;

/// <summary>A purchasable record whose ownership is stored under <see cref="Identifier"/> followed by "_purchase", read at every question.</summary>
public class PaidObject : IPurchasable
{
    /// <summary>The stem of the stored keys; two objects with one identifier share their ownership.</summary>
    public string Identifier { get; init; } = string.Empty;

    /// <summary>The name shown to the player, in the chosen language.</summary>
    public LocalizedString Name { get; init; } = new(string.Empty, string.Empty);

    public PriceData[] Prices { get; init; } = [];

    /// <summary>The ownership reported while nothing is stored.</summary>
    public bool PurchaseOnInit { get; init; }

    public event Action? OnPurchased;

    public event Action? OnReturned;

    public bool IsPurchased => TovikDB.Get(PurchaseKey, PurchaseOnInit);

    /// <summary>Stores the item as owned, then raises <see cref="OnPurchased"/> (also when it was owned already).</summary>
    public void Purchase()
    {
        TovikDB.Set(PurchaseKey, true);
        OnPurchased?.Invoke();
    }

    /// <summary>Stores the item as not owned, then raises <see cref="OnReturned"/>.</summary>
    public void Return()
    {
        TovikDB.Set(PurchaseKey, false);
        OnReturned?.Invoke();
    }

    private string PurchaseKey => Identifier + "_purchase";
}

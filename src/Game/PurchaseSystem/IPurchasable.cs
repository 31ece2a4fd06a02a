namespace Orvanta.PurchaseSystem;

/// <summary>An item bought with coins: its prices (one per currency), its stored ownership, purchase and return.</summary>
public interface IPurchasable
{
    event Action? OnPurchased;

    event Action? OnReturned;

    PriceData[] Prices { get; }

    bool IsPurchased { get; }

    /// <summary>Marks the item owned; checks and spends nothing.</summary>
    void Purchase();

    /// <summary>Marks the item not owned.</summary>
    void Return();
}

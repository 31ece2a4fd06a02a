using Orvanta.PurchaseSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>One catalogue vehicle: its key, display name, prices, preview picture and stored ownership.</summary>
public sealed class PlayerVehicleData : Asset, IPurchasable
{
    /// <param name="name">The name shown to the player (a plain string, not a localised one).</param>
    public PlayerVehicleData(string name) : base(name)
    {
    }

    /// <summary>The catalogue key and the stem of the stored ownership key.</summary>
    public string Key { get; init; } = string.Empty;

    /// <summary>The ownership reported while nothing is stored.</summary>
    public bool PurchaseOnInit { get; init; }

    /// <summary>The store card's picture.</summary>
    public AssetRef<Sprite> Preview { get; init; }

    public PriceData[] Prices { get; init; } = [];

    public event Action? OnPurchased;

    public event Action? OnReturned;

    public bool IsPurchased => TovikDB.Get(PurchasedKey, PurchaseOnInit);

    /// <summary>Stores the vehicle as owned, then raises <see cref="OnPurchased"/>.</summary>
    public void Purchase()
    {
        TovikDB.Set(PurchasedKey, true);
        OnPurchased?.Invoke();
    }

    /// <summary>Stores the vehicle as not owned, then raises <see cref="OnReturned"/>.</summary>
    public void Return()
    {
        TovikDB.Set(PurchasedKey, false);
        OnReturned?.Invoke();
    }

    private string PurchasedKey => Key + "_purchased";

    public override string ToString() => $"{Key} ({Name})";
}

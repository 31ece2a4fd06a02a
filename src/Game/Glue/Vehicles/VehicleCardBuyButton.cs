using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Purchases;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// The buy button on one store card: it buys the card's own car, whichever car is selected, and then makes it the
/// stored selection. While the car is owned the button gives way to the owned badge.
/// </summary>
public sealed class VehicleCardBuyButton : Behaviour
{
    public PlayerVehicleSelectButton? card;

    public Button? buyButton;

    public Label? priceText;

    public SceneObject? ownedBadge;

    public Currency? currency;

    /// <summary>Shown when buying is refused for too few coins.</summary>
    public NotEnoughCoinsNotice? refusalNotice;

    private PlayerVehicleData? _followed;

    protected override void OnWake() => buyButton?.OnClick.AddListener(Buy);

    protected override void OnFirstFrame()
    {
        _followed = card?.targetVehicle;
        if (_followed is not null) _followed.OnPurchased += UpdateView;
        UpdateView();
    }

    protected override void OnDestroyed()
    {
        buyButton?.OnClick.RemoveListener(Buy);
        if (_followed is not null) _followed.OnPurchased -= UpdateView;
    }

    private void UpdateView()
    {
        if (card?.targetVehicle is not { } vehicle) return;
        var forSale = !vehicle.IsPurchased && currency is not null && vehicle.IsPurchasableBy(currency);
        buyButton?.SceneObject.SetActive(forSale);
        ownedBadge?.SetActive(vehicle.IsPurchased);
        if (forSale && priceText is not null) priceText.Text = currency!.ToStringVal(vehicle.GetPriceByCurrency(currency), true, true);
    }

    private void Buy()
    {
        if (card?.targetVehicle is not { } vehicle || currency is null) return;
        switch (vehicle.PurchaseByCurrency(currency))
        {
            case PurchaseResult.NotEnoughMoney:
                refusalNotice?.Show();
                return;
            case PurchaseResult.Complete:
                if (!PlayerVehicleSettings.IsSelected(vehicle)) PlayerVehicleSettings.ChangeSelection(vehicle);
                PlayerVehicleSettings.SaveSelection();
                break;
        }
        UpdateView();
    }
}

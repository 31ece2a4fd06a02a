/*
 * Keeps a buy button in step with the vehicle selected in the settings. A selection change moves
 * the purchase and return subscriptions to the new vehicle and redraws the button, and those two
 * events redraw it as well. UpdateView decides whether the object is active and fills in icon and
 * price, while OnClick makes the purchase and then stores the selection if asked.
 */
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Purchases;

namespace Orvanta.Vehicle;

/// <summary>
/// The buy button of the selected vehicle: shown only while that vehicle is not owned and has a price in
/// <see cref="currency"/>; a click buys it and, with <see cref="saveSelectionOnBuy"/>, stores it as the selection.
/// </summary>
public sealed class PlayerVehicleBuyButton : Behaviour
{
    public bool saveSelectionOnBuy = true;

    public Currency? currency;

    public Image? currencyIcon;

    public Label? priceText;

    /// <summary>Shown when a click is refused for too few coins.</summary>
    public NotEnoughCoinsNotice? refusalNotice;

    /// <summary>The vehicle whose ownership events the button follows.</summary>
    public PlayerVehicleData? vehicleData;

    private Button? _button;

    private Sprite? _iconSprite;

    protected override void OnWake()
    {
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"The vehicle buy button {SceneObject.Name} has no button on its object.");
        _button.OnClick.AddListener(OnClick);
        PlayerVehicleSettings.OnSelectionChanged += OnSelectionChanged;
        FollowSelectedVehicle();
        UpdateView();
    }

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClick);
        // This event is static and would keep calling the button after its destruction if the
        // handler stayed attached.
        PlayerVehicleSettings.OnSelectionChanged -= OnSelectionChanged;
        Unfollow();
    }

    private void OnSelectionChanged()
    {
        FollowSelectedVehicle();
        UpdateView();
    }

    private void FollowSelectedVehicle()
    {
        // The previous vehicle is released first, so its events no longer redraw the button and
        // selecting the same vehicle again does not subscribe twice.
        Unfollow();
        vehicleData = PlayerVehicleSettings.SelectedVehicle?.Data;
        if (vehicleData is null) return;
        vehicleData.OnPurchased += UpdateView;
        vehicleData.OnReturned += UpdateView;
    }

    private void Unfollow()
    {
        if (vehicleData is null) return;
        vehicleData.OnPurchased -= UpdateView;
        vehicleData.OnReturned -= UpdateView;
        vehicleData = null;
    }

    private void UpdateView()
    {
        var data = PlayerVehicleSettings.SelectedVehicle?.Data;
        if (data is null || currency is null || data.IsPurchased || !data.IsPurchasableBy(currency))
        {
            // Deactivating the object leaves the event subscriptions in place, since they end only
            // on destruction; a later selection or return can therefore show the button again.
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (currencyIcon is not null)
        {
            // The sprite is created anew only when the currency's texture differs from the one it
            // wraps, so repeated redraws reuse it.
            if (currency.Icon is null) _iconSprite = null;
            else if (_iconSprite?.Texture != currency.Icon) _iconSprite = Sprite.Create(currency.Icon);
            currencyIcon.Sprite = _iconSprite;
        }
        if (priceText is not null) priceText.Text = currency.ToStringVal(data.GetPriceByCurrency(currency), true, true);
    }

    private void OnClick()
    {
        if (PlayerVehicleSettings.SelectedVehicle?.Data is not { } data || currency is null) return;
        // A refusal for too little money ends here, leaving the stored selection and the button as
        // they were.
        if (data.PurchaseByCurrency(currency) == PurchaseResult.NotEnoughMoney)
        {
            refusalNotice?.Show();
            return;
        }
        if (saveSelectionOnBuy) PlayerVehicleSettings.SaveSelection();
        UpdateView();
    }
}

using Orvanta.CurrencySystem;
using Orvanta.Optimizers;
using Orvanta.PurchaseSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>
/// The store card of one catalogue vehicle: its picture, its price, and state groups for not owned, selected and not
/// selected. A click selects the vehicle and stores the selection when it is owned, so other vehicles are only previewed.
/// Every preview picture it takes is given back: when a newer one replaces it, when the target changes, and when it goes.
/// </summary>
public sealed class PlayerVehicleSelectButton : Behaviour
{
    /// <summary>A price label and the currency it shows.</summary>
    public sealed class PriceElements
    {
        public Label? Text { get; init; }

        public Currency? Currency { get; init; }
    }

    public Image? previewImage;

    public PriceElements[] priceElements = [];

    public SceneObject? notBuyedStateGroup;

    public SceneObject? selectedStateGroup;

    public SceneObject? notSelectedStateGroup;

    public PlayerVehicleData? targetVehicle;

    private Button? _button;

    private DynamicAssetReference<Sprite>? _shownReference;

    private Sprite? _shownPreview;

    private bool _holdsPreview;

    protected override void OnWake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
        PlayerVehicleSettings.OnSelectionChanged += UpdateView;
    }

    /// <summary>Shows <paramref name="vehicle"/> on this card, letting go of the previous one.</summary>
    public void Initialize(PlayerVehicleData vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        ReleaseShownPreview();
        if (targetVehicle is not null) targetVehicle.OnPurchased -= UpdateView;
        targetVehicle = vehicle;
        targetVehicle.OnPurchased += UpdateView;
        UpdateView();
    }

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClick);
        PlayerVehicleSettings.OnSelectionChanged -= UpdateView;
        if (targetVehicle is not null) targetVehicle.OnPurchased -= UpdateView;
        ReleaseShownPreview();
    }

    private void UpdateView()
    {
        if (targetVehicle is not { } vehicle) return;
        foreach (var element in priceElements)
        {
            if (element.Currency is null || !vehicle.IsPurchasableBy(element.Currency)) continue;
            if (element.Text is not null) element.Text.Text = element.Currency.ToStringVal(vehicle.GetPriceByCurrency(element.Currency), true, true);
            break;
        }
        RequestPreview(vehicle);
        var selected = PlayerVehicleSettings.IsSelected(vehicle);
        notBuyedStateGroup?.SetActive(!vehicle.IsPurchased);
        selectedStateGroup?.SetActive(selected);
        notSelectedStateGroup?.SetActive(!selected);
    }

    private void RequestPreview(PlayerVehicleData vehicle)
    {
        if (!vehicle.Preview.IsSet || vehicle.Preview.MakeDynamic() is not { } reference) return;
        reference.LoadAsset(sprite =>
        {
            // A picture that arrives for a card that is gone or shows another vehicle now is given back at once.
            if (IsDestroyed || !ReferenceEquals(targetVehicle, vehicle))
            {
                reference.ReleaseAsset(sprite);
                return;
            }
            ReleaseShownPreview();
            _shownReference = reference;
            _shownPreview = sprite;
            _holdsPreview = true;
            if (previewImage is not null) previewImage.Sprite = sprite;
        });
    }

    private void ReleaseShownPreview()
    {
        if (!_holdsPreview) return;
        _shownReference?.ReleaseAsset(_shownPreview);
        _holdsPreview = false;
        _shownReference = null;
        _shownPreview = null;
    }

    private void OnClick()
    {
        if (targetVehicle is null) return;
        PlayerVehicleSettings.ChangeSelection(targetVehicle);
        PlayerVehicleSettings.SaveSelection();
    }
}

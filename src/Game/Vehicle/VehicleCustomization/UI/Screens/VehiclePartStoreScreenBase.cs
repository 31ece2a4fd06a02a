using Orvanta.VexaGUI;

namespace Orvanta.Vehicle;

/// <summary>
/// A store of one part group: the part chosen in the list is offered for sale while not owned, and the group is saved
/// when the screen is disabled only if its part is owned; otherwise it goes back to the stored part.
/// </summary>
public abstract class VehiclePartStoreScreenBase<TPart> : VehicleCustomizationScreenBase where TPart : class, IPaidCustomizationPart
{
    public CustomizationPartStoreList? partStoreList;

    public BuyButton? buyButton;

    /// <summary>The group being edited.</summary>
    protected PaidCustomizationPartGroup? PartGroup { get; private set; }

    public override void Initialize(CustomizableVehicle? vehicle)
    {
        // Leave the list before it is refilled, so a change of vehicle never adds a second handler.
        if (partStoreList is not null) partStoreList.OnSelectionChanged -= OnPartChanged;
        PartGroup = vehicle is null ? null : GetGroup(vehicle);
        SetBuyButtonVisible(false);
        if (PartGroup is null || partStoreList is null) return;
        partStoreList.Initialize(PartGroup);
        partStoreList.OnSelectionChanged += OnPartChanged;
        OnPartChanged();
    }

    protected override void OnVehicleChange(CustomizableVehicle? vehicle) => Initialize(vehicle);

    protected override void OnDisable()
    {
        if (PartGroup is not null && !PartGroup.Save()) PartGroup.Load();
    }

    protected abstract PaidCustomizationPartGroup? GetGroup(CustomizableVehicle vehicle);

    /// <summary>Whether a part chosen in the list is shown on the vehicle before it is owned.</summary>
    protected abstract bool PreviewsUnowned { get; }

    private void OnPartChanged()
    {
        var part = partStoreList?.GetSelections<TPart>().FirstOrDefault();
        if (part is null || PartGroup is null) return;
        if (PreviewsUnowned || part.IsPurchased) PartGroup.Select(part.Identifier);
        SetBuyButtonVisible(!part.IsPurchased);
        var currency = part.Prices.FirstOrDefault()?.Currency;
        if (buyButton is null || currency is null) return;
        var group = PartGroup;
        buyButton.Initialize(currency, part, () =>
        {
            SetBuyButtonVisible(false);
            group.Select(part.Identifier);
        });
    }

    private void SetBuyButtonVisible(bool visible) => buyButton?.SceneObject.SetActive(visible);
}

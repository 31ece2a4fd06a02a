/*
 * Shows one paid part and turns taps into selection changes. OnWake finds the views, then
 * Initialize fills them from the part and makes a fresh SelectableItem; a tap toggles that item,
 * and the row itself never touches the part group.
 */
using Orvanta.PurchaseSystem;
using Orvanta.SelectionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>One row of a part store: the part's picture, name (following the language), prices and owned state; a tap chooses it.</summary>
public class CustomizationPartStoreItem : Behaviour
{
    public Image? previewImage;

    public PaidItemView? purchaseView;

    public SelectableItemView? selectionView;

    public Label? nameText;

    public IPaidCustomizationPart? CustomizationPart { get; private set; }

    private SelectableItem? _item;
    private LocalizedString? _shownName;

    protected override void OnWake()
    {
        purchaseView = GetComponent<PaidItemView>();
        selectionView = GetComponent<SelectableItemView>();
        GetComponent<Button>()?.OnClick.AddListener(OnClicked);
    }

    /// <summary>
    /// Expects OnWake to have run, since a view that is still null is skipped.
    /// </summary>
    public void Initialize(IPaidCustomizationPart part, bool isSelected)
    {
        purchaseView?.Initialize(part);
        _item = new SelectableItem(isSelected);
        selectionView?.Initialize(_item);
        if (previewImage is not null) previewImage.Sprite = part.Preview;
        ShowName(part.Name);
        CustomizationPart = part;
    }

    protected override void OnDestroyed() => ShowName(null);

    private void ShowName(LocalizedString? name)
    {
        // Drops the earlier name first, so a row holds one subscription at most; a null name only
        // unsubscribes.
        if (_shownName is not null) _shownName.StringChanged -= SetName;
        // Without a label nothing is subscribed, which is why SetName can rely on nameText.
        _shownName = nameText is null ? null : name;
        if (_shownName is not null) _shownName.StringChanged += SetName;
    }

    private void SetName(string text) => nameText!.Text = text;

    private void OnClicked() => _item?.Toggle();
}

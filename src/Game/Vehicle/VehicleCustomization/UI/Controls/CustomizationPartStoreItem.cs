using Orvanta.PurchaseSystem;
using Orvanta.SelectionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>One row of a part store: the part's picture, prices and owned state; a tap chooses it.</summary>
public class CustomizationPartStoreItem : Behaviour
{
    public Image? previewImage;

    public PaidItemView? purchaseView;

    public SelectableItemView? selectionView;

    public Label? nameText;

    public IPaidCustomizationPart? CustomizationPart { get; private set; }

    private SelectableItem? _item;

    protected override void OnWake()
    {
        purchaseView = GetComponent<PaidItemView>();
        selectionView = GetComponent<SelectableItemView>();
        GetComponent<Button>()?.OnClick.AddListener(OnClicked);
    }

    public void Initialize(IPaidCustomizationPart part, bool isSelected)
    {
        purchaseView?.Initialize(part);
        _item = new SelectableItem(isSelected);
        selectionView?.Initialize(_item);
        if (previewImage is not null) previewImage.Sprite = part.Preview;
        if (nameText is not null) nameText.Text = part.Name;
        CustomizationPart = part;
    }

    private void OnClicked() => _item?.Toggle();
}

/*
 * Runs a shop page whose state lives in the items themselves: ownership and equipped state are
 * read afresh on each redraw. Initialize or a locale change rebuilds the switch's texts, and the
 * switch's index then decides which item the price, buttons and badge describe. Button clicks act
 * on that same item and redraw afterwards, so items and the switch's texts must stay in the same
 * order.
 */
using System.Globalization;
using Orvanta.CurrencySystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Purchases;

namespace Orvanta.PurchaseSystem;

/// <summary>
/// Pages through equippable paid items with the value switch on its object and offers to buy or equip the item shown.
/// Buying never equips; equipping replaces the equipped item.
/// </summary>
public class EquippablePaidObjectSwitch : Behaviour
{
    public Currency? currency;

    public Image? currencyIcon;

    public Label? priceText;

    public Button? buyButton;

    public Button? equipButton;

    public SceneObject? equippedBadge;

    /// <summary>Shown when buying is refused for too few coins.</summary>
    public NotEnoughCoinsNotice? refusalNotice;

    public EquippablePaidObject[] items = [];

    public MultiSwitch? multiSwitch;

    public event Action? OnSwitched;

    public event Action? OnEquipped;

    private Sprite? _iconSprite;

    protected override void OnWake()
    {
        multiSwitch = GetComponent<MultiSwitch>();
        if (multiSwitch is not null) multiSwitch.OnSwitch += OnSwitch;
        buyButton?.OnClick.AddListener(OnBuyClicked);
        equipButton?.OnClick.AddListener(OnEquipClicked);
        LocalizationManager.OnLocaleChange += Rebuild;
    }

    protected override void OnDestroyed() => LocalizationManager.OnLocaleChange -= Rebuild;

    public void Initialize(EquippablePaidObject[] newItems)
    {
        items = newItems ?? [];
        Rebuild();
    }

    /// <summary>The item shown, or null when the list is empty.</summary>
    public EquippablePaidObject? GetCurrentItem()
    {
        // Without a switch the index is -1, which the range check turns into null; with three
        // items, only 0 to 2 give an item.
        var index = multiSwitch?.CurrentItem ?? -1;
        return index >= 0 && index < items.Length ? items[index] : null;
    }

    /// <summary>
    /// Takes the first equipped item in list order; items that report equipped by default through
    /// EquipOnInit count too.
    /// </summary>
    public EquippablePaidObject? GetEquippedItem() => items.FirstOrDefault(i => i.IsEquipped);

    private void Rebuild()
    {
        if (multiSwitch is null) return;
        var texts = items.Select(i => i.Name.GetLocalizedString()).ToArray();
        var equipped = GetEquippedItem();
        // Passes the equipped item's position, or -1 for none, so a locale change also hands the
        // switch the equipped item again, not the one being viewed.
        multiSwitch.Initialize(texts, equipped is null ? -1 : Array.IndexOf(items, equipped));
        UpdateView();
    }

    private void OnSwitch(string? value, int index)
    {
        UpdateView();
        OnSwitched?.Invoke();
    }

    private void UpdateView()
    {
        var shown = GetCurrentItem();
        if (shown is null || currency is null) return;
        if (currencyIcon is not null)
        {
            // Creates a sprite only when the currency's texture differs from the cached one, so
            // paging through items reuses it.
            if (currency.Icon is null) _iconSprite = null;
            else if (_iconSprite?.Texture != currency.Icon) _iconSprite = Sprite.Create(currency.Icon);
            currencyIcon.Sprite = _iconSprite;
        }
        if (priceText is not null) priceText.Text = shown.GetPriceByCurrency(currency).ToString("N0", CultureInfo.InvariantCulture);
        var owned = shown.IsPurchased;
        var equipped = shown.IsEquipped;
        buyButton?.SceneObject.SetActive(!owned);
        equipButton?.SceneObject.SetActive(owned && !equipped);
        equippedBadge?.SetActive(equipped);
    }

    private void OnBuyClicked()
    {
        var shown = GetCurrentItem();
        // Ownership is checked again at the click, so an item already owned is not paid for twice.
        if (shown is null || currency is null || shown.IsPurchased) return;
        if (shown.PurchaseByCurrency(currency) == PurchaseResult.NotEnoughMoney)
        {
            refusalNotice?.Show();
            return;
        }
        UpdateView();
    }

    private void OnEquipClicked()
    {
        var equipped = GetEquippedItem();
        var shown = GetCurrentItem();
        if (shown is null || ReferenceEquals(shown, equipped) || !shown.IsPurchased) return;
        // The old item is released before the new one is stored, so listeners to OnUnequip run
        // before those to OnEquip.
        equipped?.Unequip();
        shown.Equip();
        UpdateView();
        OnEquipped?.Invoke();
    }
}

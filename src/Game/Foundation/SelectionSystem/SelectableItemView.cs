using Roadhaven.Engine.Core;

namespace Orvanta.SelectionSystem;

/// <summary>One on-screen row: shows its selected or its not-selected object after the bound item's state.</summary>
public class SelectableItemView : Behaviour
{
    public delegate void ItemChangeCallback(ISelectable? oldItem, ISelectable? newItem);

    /// <summary>Shown while the item is selected; set in the editor.</summary>
    public SceneObject? selectedState;

    /// <summary>Shown while it is not; set in the editor.</summary>
    public SceneObject? notSelectedState;

    public ISelectable? Item { get; private set; }

    public event ItemChangeCallback? OnItemChanged;

    public bool HasItem() => Item is not null;

    /// <summary>Binds a new item (or none), refreshes the look and raises <see cref="OnItemChanged"/>.</summary>
    public void Initialize(ISelectable? item)
    {
        var previous = Item;
        if (previous is not null)
        {
            previous.OnSelect -= Refresh;
            previous.OnDeselect -= Refresh;
        }
        Item = item;
        if (item is not null)
        {
            item.OnSelect += Refresh;
            item.OnDeselect += Refresh;
            Refresh();
        }
        OnItemChanged?.Invoke(previous, item);
    }

    protected override void OnDisable() => Initialize(null);

    private void Refresh()
    {
        var selected = Item?.IsSelected == true;
        if (selectedState.Exists()) selectedState.SetActive(selected);
        if (notSelectedState.Exists()) notSelectedState.SetActive(!selected);
    }
}

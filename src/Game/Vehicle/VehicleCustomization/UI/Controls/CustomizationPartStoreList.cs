/*
 * Builds the rows of a part store and reports selection changes. Initialize replaces the rows with
 * one for each part of the group; a tap on a row reaches the selection group, whose event is
 * passed on as OnSelectionChanged, and a listener then reads the chosen parts through
 * GetSelections.
 */
using Orvanta.SelectionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>The rows of a part store, one per part, in a single-selection group.</summary>
public class CustomizationPartStoreList : Behaviour
{
    public RectTransform? content;

    public ObjectTemplate? storeItemTemplate;

    public SelectableItemGroup? itemSelectionGroup;

    public List<CustomizationPartStoreItem> storeItems = new();

    public event Action? OnSelectionChanged;

    protected override void OnWake()
    {
        // A named method is subscribed so that OnDestroyed can remove the same handler.
        if (itemSelectionGroup is not null) itemSelectionGroup.OnSelectionChange += RaiseSelectionChanged;
    }

    protected override void OnDestroyed()
    {
        if (itemSelectionGroup is not null) itemSelectionGroup.OnSelectionChange -= RaiseSelectionChanged;
    }

    /// <summary>Rebuilds the rows from <paramref name="partGroup"/>, the group's current part selected.</summary>
    public void Initialize(PaidCustomizationPartGroup partGroup)
    {
        foreach (var item in storeItems) EngineObject.Destroy(item.SceneObject);
        storeItems.Clear();
        // The selection group is emptied with the rows, or it would still hold views of destroyed
        // ones.
        itemSelectionGroup?.Clear();
        // Without a template the list stays empty, the old rows being gone already.
        if (storeItemTemplate is null) return;
        foreach (var part in partGroup.GetParts<IPaidCustomizationPart>())
        {
            var item = EngineObject.Instantiate<CustomizationPartStoreItem>(storeItemTemplate, content?.Transform ?? Transform);
            // Activated before Initialize, which uses the views that the row looks up in its
            // OnWake.
            item.SceneObject.SetActive(true);
            item.Initialize(part, partGroup.IsSelected(part));
            storeItems.Add(item);
            // A row without a selection view is shown but cannot be selected through the group.
            if (item.selectionView is not null) itemSelectionGroup?.AddItem(item.selectionView);
        }
    }

    /// <summary>The parts of the selected rows, in the group's order of current selections.</summary>
    public T[] GetSelections<T>() where T : class =>
        itemSelectionGroup is null
            ? []
            : itemSelectionGroup.CurrentSelections
                .Select(view => view.GetComponent<CustomizationPartStoreItem>()?.CustomizationPart as T)
                .OfType<T>()
                .ToArray();

    private void RaiseSelectionChanged() => OnSelectionChanged?.Invoke();
}

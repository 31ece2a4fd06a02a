/*
 * Listens to the item bound to each added row and corrects the selection from inside the item's
 * own events. A newly selected item leads to HandleSelect and a deselected one to HandleDeselect;
 * both rescan viewItems against CurrentSelections, then raise OnSelectionChange. Where a handler
 * changes an item itself, it first detaches its counterpart from that item, so the correction does
 * not start a nested one. The subscriptions follow a row when it is bound to another item.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.SelectionSystem;

/// <summary>
/// Enforces single or multiple selection over rows, with or without allowing nothing to be selected, and announces
/// every change of <see cref="CurrentSelections"/> through <see cref="OnSelectionChange"/>.
/// </summary>
[RunOrder(-1)]
public class SelectableItemGroup : Behaviour
{
    /// <summary>Whether the group may end with nothing selected.</summary>
    public bool allowAllDeselect;

    /// <summary>Multiple selection instead of single.</summary>
    public bool allowMultipleSelect;

    /// <summary>The rows, in the order they were added.</summary>
    public readonly List<SelectableItemView> viewItems = new();

    public SelectableItemView[] CurrentSelections { get; private set; } = Array.Empty<SelectableItemView>();

    public event Action? OnSelectionChange;

    protected override void OnWake()
    {
        foreach (var view in GetComponentsInChildren<SelectableItemView>()) AddItem(view);
        // Adding selected rows one by one puts the latest first in multiple mode; this rescan
        // restores list order and raises no event.
        CurrentSelections = FindSelections(Array.Empty<SelectableItemView>());
    }

    public void AddItem(SelectableItemView viewItem)
    {
        if (viewItems.Contains(viewItem)) return;
        viewItem.OnItemChanged += HandleItemChanged;
        if (viewItem.Item is { } item) Listen(item);
        viewItems.Add(viewItem);
        // The row must already be in viewItems, because HandleSelect finds it by scanning that
        // list. In single mode the newcomer wins: with A selected, adding a selected B deselects A
        // and leaves [B].
        if (viewItem.Item?.IsSelected == true) HandleSelect();
    }

    public void RemoveItem(SelectableItemView viewItem)
    {
        viewItem.OnItemChanged -= HandleItemChanged;
        if (viewItem.Item is { } item)
        {
            // HandleDeselect is still attached here, so without allowAllDeselect the only selected
            // item is selected again before the group lets go of it.
            item.Deselect();
            StopListening(item);
        }
        viewItems.Remove(viewItem);
        // A row that leaves the group leaves its selection too, whatever state its item was left in.
        if (Array.IndexOf(CurrentSelections, viewItem) >= 0) CurrentSelections = CurrentSelections.Where(v => v != viewItem).ToArray();
        if (allowAllDeselect) return;
        CurrentSelections = FindSelections(Array.Empty<SelectableItemView>());
        if (CurrentSelections.Length > 0) return;
        // The first row that has an item takes over; its OnSelect reaches HandleSelect, which
        // updates CurrentSelections and raises the event.
        foreach (var view in viewItems)
        {
            if (view.Item is not { } first) continue;
            first.Select();
            break;
        }
    }

    /// <summary>Removes every row, last first.</summary>
    public void Clear()
    {
        // The index is checked again at each step because a removal can raise events whose
        // listeners may shorten the list.
        for (var i = viewItems.Count - 1; i >= 0; i--)
            if (i < viewItems.Count)
                RemoveItem(viewItems[i]);
        viewItems.Clear();
    }

    private void HandleItemChanged(ISelectable? oldItem, ISelectable? newItem)
    {
        // A disabled row binds null, so it arrives here with an old item only.
        if (oldItem is not null) StopListening(oldItem);
        if (newItem is not null) Listen(newItem);
    }

    private void HandleSelect()
    {
        var previous = CurrentSelections;
        var added = FindSelections(previous);
        if (allowMultipleSelect)
        {
            // Newest first: selecting A, then B, then C gives [C, B, A].
            CurrentSelections = added.Concat(previous).ToArray();
        }
        else
        {
            foreach (var view in previous)
            {
                if (view.Item is not { } item) continue;
                // If left attached, HandleDeselect would rescan and raise its own
                // OnSelectionChange before this change is complete.
                item.OnDeselect -= HandleDeselect;
                item.Deselect();
                item.OnDeselect += HandleDeselect;
            }
            CurrentSelections = added;
        }
        OnSelectionChange?.Invoke();
    }

    private void HandleDeselect()
    {
        var dropped = CurrentSelections.Where(v => !IsSelected(v)).Distinct().ToArray();
        var remaining = FindSelections(dropped);
        // Deselecting the last selected row is undone here, with HandleSelect detached so that it
        // does not count as a new selection; OnSelectionChange is still raised below.
        if (!allowAllDeselect && remaining.Length == 0)
        {
            foreach (var view in dropped)
            {
                if (view.Item is not { } item) continue;
                item.OnSelect -= HandleSelect;
                item.Select();
                item.OnSelect += HandleSelect;
            }
            remaining = dropped;
        }
        CurrentSelections = remaining;
        OnSelectionChange?.Invoke();
    }

    /// <summary>The selected rows in list order, each once, without <paramref name="excepts"/>.</summary>
    private SelectableItemView[] FindSelections(SelectableItemView[] excepts) =>
        viewItems.Where(v => IsSelected(v) && Array.IndexOf(excepts, v) < 0).Distinct().ToArray();

    private static bool IsSelected(SelectableItemView view) => view.Item?.IsSelected == true;

    private void Listen(ISelectable item)
    {
        item.OnSelect += HandleSelect;
        item.OnDeselect += HandleDeselect;
    }

    private void StopListening(ISelectable item)
    {
        item.OnSelect -= HandleSelect;
        item.OnDeselect -= HandleDeselect;
    }
}

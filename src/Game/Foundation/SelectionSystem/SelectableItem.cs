namespace Orvanta.SelectionSystem;

/// <summary>A plain selectable record; selecting or deselecting what already is so raises nothing.</summary>
public class SelectableItem : ISelectable
{
    public SelectableItem(bool isSelected)
    {
        IsSelected = isSelected;
    }

    public event Action? OnSelect;

    public event Action? OnDeselect;

    public bool IsSelected { get; private set; }

    public void Select()
    {
        if (IsSelected) return;
        IsSelected = true;
        OnSelect?.Invoke();
    }

    public void Deselect()
    {
        if (!IsSelected) return;
        IsSelected = false;
        OnDeselect?.Invoke();
    }
}

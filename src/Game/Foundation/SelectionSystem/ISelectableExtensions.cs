namespace Orvanta.SelectionSystem;

public static class ISelectableExtensions
{
    /// <summary>Deselects a selected item, selects any other.</summary>
    public static void Toggle(this ISelectable selectable)
    {
        if (selectable.IsSelected) selectable.Deselect();
        else selectable.Select();
    }
}

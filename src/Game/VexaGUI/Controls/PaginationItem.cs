using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI;

/// <summary>One page indicator: its <see cref="selected"/> object shows for the current page, <see cref="notSelected"/> for the others.</summary>
public sealed class PaginationItem : Behaviour
{
    public SceneObject? selected;

    public SceneObject? notSelected;

    /// <summary>Whether the indicator shows as the current page.</summary>
    public bool IsSelected { get; private set; }

    public void SetStatus(bool isSelected)
    {
        IsSelected = isSelected;
        if (selected.Exists()) selected!.SetActive(isSelected);
        if (notSelected.Exists()) notSelected!.SetActive(!isSelected);
    }
}

using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI;

/// <summary>Keeps one tab on among the tab buttons on its object and below it; clicking the tab that is on leaves it on.</summary>
public sealed class TabButtonGroup : Behaviour
{
    public TabButton[] tabButtons = [];

    public TabButton? activeTabButton;

    protected override void OnWake()
    {
        tabButtons = GetComponentsInChildren<TabButton>(includeInactive: true);
        foreach (var tab in tabButtons)
        {
            var captured = tab;
            tab.OnStateChange += () => OnStateChanged(captured);
        }
        activeTabButton = tabButtons.FirstOrDefault(t => t.IsOn);
    }

    private void OnStateChanged(TabButton changed)
    {
        if (changed == activeTabButton && changed.IsOn) return;
        if (activeTabButton is not null && activeTabButton != changed && activeTabButton.IsOn) activeTabButton.SetStateWithoutNotify(false);
        activeTabButton = tabButtons.FirstOrDefault(t => t.IsOn);
    }
}

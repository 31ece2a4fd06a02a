using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>Unloads the selected mission and clears the selection; without a selection a click does nothing.</summary>
public sealed class UIMissionExitButton : Behaviour
{
    private Button? _button;

    protected override void OnWake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClicked);
    }

    private void OnClicked()
    {
        if (MissionSelectManager.SelectedLoader is not { } loader) return;
        loader.Unload();
        MissionSelectManager.Select(null);
    }
}

using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>Unloads the selected mission and loads it again; without a selection a click does nothing.</summary>
public sealed class UIMissionRestartButton : Behaviour
{
    private Button? _button;

    protected override void OnWake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClicked);
    }

    private void OnClicked() => MissionSelectManager.SelectedLoader?.Reload();
}

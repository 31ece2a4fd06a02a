using Orvanta.VexaGUI;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>The screen a race waits on: its button starts the race.</summary>
public abstract class RaceStartScreen : UIScreen
{
    public Button? startButton;

    /// <summary>The race the screen starts.</summary>
    protected abstract MissionBehaviour? Race { get; }

    protected override void OnWake()
    {
        base.OnWake();
        startButton?.OnClick.AddListener(() => Race?.StartMission());
    }
}

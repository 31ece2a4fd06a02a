using Orvanta.MissionSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Missions;

/// <summary>Shows one of two objects for whether the selected mission's completion is stored; the second without a selection.</summary>
public sealed class SelectedMissionStateBox : Behaviour
{
    private Mission? _mission;

    public SceneObject? completedState;
    public SceneObject? notCompletedState;

    protected override void OnEnable()
    {
        _mission = MissionSelectManager.SelectedMission;
        if (_mission.Exists()) _mission.OnCompleteChanged += UpdatePanels;
        UpdatePanels();
    }

    protected override void OnDisable()
    {
        if (_mission is not null) _mission.OnCompleteChanged -= UpdatePanels;
        _mission = null;
    }

    private void UpdatePanels()
    {
        var isCompleted = _mission.Exists() && _mission.IsCompleted();
        completedState?.SetActive(isCompleted);
        notCompletedState?.SetActive(!isCompleted);
    }
}

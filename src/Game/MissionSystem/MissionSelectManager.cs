using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MissionSystem;

/// <summary>The mission chosen for play, for the whole run; none at start and after an exit.</summary>
public static class MissionSelectManager
{
    public static Mission? SelectedMission { get; private set; }

    /// <summary>Raised at every selection, also when the value did not change.</summary>
    public static event Action? OnMissionSelect;

    public static bool HasSelection => SelectedMission.Exists();

    /// <summary>The selected mission's loader; none without a selection.</summary>
    public static MissionLoader? SelectedLoader => HasSelection ? SelectedMission!.GetLoader() : null;

    public static void Select(Mission? mission)
    {
        SelectedMission = mission;
        OnMissionSelect?.Invoke();
    }

    [RunStateReset]
    private static void ResetSelection()
    {
        OnMissionSelect = null;
        SelectedMission = null;
    }
}

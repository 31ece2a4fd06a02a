using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MissionSystem;

/// <summary>
/// What the buttons of the win and lose screens do to the race they show: play it again, or leave it. They act on
/// the race's own mission, or on the selected one when the race is gone, and say so in the log when there is neither.
/// </summary>
public static class RaceScreenActions
{
    public static void Restart(UIScreen screen, MissionBehaviour? race)
    {
        if (LoaderOf(race) is not { } loader) return;
        screen.Hide();
        loader.Reload();
    }

    public static void Exit(UIScreen screen, MissionBehaviour? race)
    {
        if (LoaderOf(race) is not { } loader) return;
        screen.Hide();
        loader.Unload();
        if (MissionSelectManager.SelectedLoader == loader) MissionSelectManager.Select(null);
    }

    private static MissionLoader? LoaderOf(MissionBehaviour? race)
    {
        if (race.Exists() && race!.missionData is { } mission) return mission.GetLoader();
        if (MissionSelectManager.SelectedLoader is { } selected) return selected;
        Log.Warning("There is no race to restart or leave: no race is loaded and no mission is selected.");
        return null;
    }
}

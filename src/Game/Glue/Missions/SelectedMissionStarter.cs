using System.Collections;
using Orvanta.MissionSystem;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Missions;

/// <summary>
/// Brings the selected mission onto the map once the player's car is there and driving, and gives the driving
/// screens back whenever the mission's scene goes (left, or reloaded for another try).
/// </summary>
public sealed class SelectedMissionStarter : Behaviour
{
    private MissionLoader? _loader;

    /// <summary>The loader of the selected mission, on this object; set by the scene builder.</summary>
    public SelectedMissionLoader missionLoader = null!;

    protected override void OnFirstFrame() => StartRoutine(LoadWhenDriving());

    private IEnumerator LoadWhenDriving()
    {
        if (!MissionSelectManager.HasSelection) yield break;
        yield return Wait.Until(() => PlayerVehicleManager.HasAnyPlayerVehicle() && ViewportManager.IsScreenLoaded<InGameScreen>());
        _loader = MissionSelectManager.SelectedLoader;
        if (_loader is null) yield break;
        _loader.OnUnloaded += RestoreDriving;
        missionLoader.Load();
    }

    private static void RestoreDriving() =>
        ViewportManager.LoadViewport(Viewport.Create<CameraInputScreen, InGameScreen, VehicleInputScreen>(), true, null);

    protected override void OnDestroyed()
    {
        if (_loader is not null) _loader.OnUnloaded -= RestoreDriving;
    }
}

/*
 * Ties a mission scene's loading to this object's lifecycle: each engine callback hands its moment
 * to RunAt, which compares it with the two configured ones.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.MissionSystem;

/// <summary>Loads and unloads a mission at chosen lifecycle moments; by default while it is enabled.</summary>
public sealed class MissionLoadBehaviour : Behaviour
{
    public Mission mission = null!;
    public MissionBehaviour.Method loadMethod = MissionBehaviour.Method.Enable;
    public MissionBehaviour.Method unloadMethod = MissionBehaviour.Method.Disable;

    public void LoadMission() => mission.GetLoader().Load();

    /// <summary>
    /// The loader is shared per mission asset, so this also unloads a scene another behaviour
    /// requested.
    /// </summary>
    public void UnloadMission() => mission.GetLoader().Unload();

    protected override void OnWake() => RunAt(MissionBehaviour.Method.Awake);
    protected override void OnFirstFrame() => RunAt(MissionBehaviour.Method.Start);
    protected override void OnEnable() => RunAt(MissionBehaviour.Method.Enable);
    protected override void OnDisable() => RunAt(MissionBehaviour.Method.Disable);
    protected override void OnDestroyed() => RunAt(MissionBehaviour.Method.Destroy);

    private void RunAt(MissionBehaviour.Method moment)
    {
        // Load goes first: if both fields name the same moment, the unload is the last request and
        // wins.
        if (loadMethod == moment) LoadMission();
        if (unloadMethod == moment) UnloadMission();
    }
}

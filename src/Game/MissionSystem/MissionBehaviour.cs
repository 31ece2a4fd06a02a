namespace Orvanta.MissionSystem;

/// <summary>
/// The mission component: runs its state machine at the lifecycle moments chosen by the scene builder, saves its
/// completion, and reloads or unloads its scene through its mission's loader.
/// </summary>
[Roadhaven.Engine.Core.RunOrder(2)]
public class MissionBehaviour : MissionBehaviourBase
{
    /// <summary>The lifecycle moment at which an operation runs; 0 never matches.</summary>
    public enum Method
    {
        Manual = 0,
        Awake = 1,
        Start = 2,
        Enable = 3,
        Disable = 4,
        Destroy = 5,
    }

    public Mission missionData = null!;
    public Method initializeEvent = Method.Awake;
    public Method startEvent = Method.Enable;
    public Method exitEvent = Method.Disable;

    /// <summary>Completion stores the mission's flag.</summary>
    public bool saveOnComplete = true;

    /// <summary>The stored flag, not the status.</summary>
    public override bool IsCompleted => missionData.IsCompleted();

    /// <summary>Raised when the mission's loader has unloaded its scene.</summary>
    public event Action OnUnload
    {
        add => Loader.OnUnloaded += value;
        remove => Loader.OnUnloaded -= value;
    }

    private MissionLoader Loader => MissionExtensions.GetLoader(missionData);

    public new void Initialize() => base.Initialize();
    public new void StartMission() => base.StartMission();
    public new void ExitMission() => base.ExitMission();

    /// <summary>Exits and unloads the mission's scene, then loads it again (the load waits for the unload).</summary>
    public void ReloadMission()
    {
        UnloadMission();
        Loader.Load();
    }

    public void UnloadMission()
    {
        ExitMission();
        Loader.Unload();
    }

    protected override void OnMissionComplete()
    {
        if (saveOnComplete) missionData.SetIsCompleted(true);
        base.OnMissionComplete();
    }

    protected override void OnWake() => RunAt(Method.Awake);
    protected override void OnFirstFrame() => RunAt(Method.Start);
    protected override void OnEnable() => RunAt(Method.Enable);
    protected override void OnDisable() => RunAt(Method.Disable);
    protected override void OnDestroyed() => RunAt(Method.Destroy);

    private void RunAt(Method moment)
    {
        if (initializeEvent == moment) Initialize();
        if (startEvent == moment) StartMission();
        if (exitEvent == moment) ExitMission();
    }
}

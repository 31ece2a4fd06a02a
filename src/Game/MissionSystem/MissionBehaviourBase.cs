using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MissionSystem;

/// <summary>
/// A mission's state machine: initialised, started, exited, and completed or failed, with an optional ordered chain
/// of submissions, each a state machine of its own. A transition whose guard fails does nothing at all.
/// </summary>
[RunOrder(-100)]
public abstract class MissionBehaviourBase : Behaviour
{
    private MissionBehaviourBase? _activeSubmission;

    /// <summary>The ordered steps of the mission; set by the scene builder, may be empty.</summary>
    public MissionBehaviourBase[] submissions = [];

    /// <summary>The mission has been exited since it last started.</summary>
    public bool IsExited { get; private set; }

    public MissionStatus Status { get; private set; }

    public event Action? OnInitialize;
    public event Action? OnStart;
    public event Action? OnExit;
    public event Action? OnComplete;
    public event Action? OnFail;

    /// <summary>Raised each time one of the submissions completes.</summary>
    public event Action? OnProgress;

    public bool IsInitialized => Status != MissionStatus.Nothing;

    public bool IsPlaying => Status == MissionStatus.Started && !IsExited;

    /// <summary>Completed by status here; a saved mission answers with its stored flag.</summary>
    public virtual bool IsCompleted => Status == MissionStatus.Completed;

    public bool IsFailed => Status == MissionStatus.Failed;

    public int SubmissionCount => submissions.Length;

    /// <summary>The submission now running, if any.</summary>
    public MissionBehaviourBase? ActiveSubmission => _activeSubmission;

    /// <summary>
    /// Whether the step is done for its chain: its completion flag, or its status. A step completed without saving
    /// still counts, so a chain never starts it again in a loop.
    /// </summary>
    public bool CountsAsCompleted => IsCompleted || Status == MissionStatus.Completed;

    public bool HasSubmission() => submissions.Length > 0;

    /// <summary>Whatever else a start needs; a mission that refuses says why in the log.</summary>
    protected virtual bool CanStart() => true;

    /// <summary>How many submissions count as completed, over the whole chain.</summary>
    public int GetCompletedSubmissionCount()
    {
        var count = 0;
        foreach (var submission in submissions)
            if (submission.Exists() && submission.CountsAsCompleted) count++;
        return count;
    }

    public bool IsSubmissionsCompleted() => GetCompletedSubmissionCount() == submissions.Length;

    /// <summary>Completed submissions over all of them, 0 to 1; 0 for a mission without submissions.</summary>
    public float GetProgress() => submissions.Length == 0 ? 0f : GetCompletedSubmissionCount() / (float)submissions.Length;

    protected void Initialize()
    {
        if (Status != MissionStatus.Nothing) return;
        Status = MissionStatus.Initialized;
        OnMissionInitialize();
        OnInitialize?.Invoke();
        foreach (var submission in submissions)
        {
            submission.OnComplete += OnSubmissionCompleted;
            submission.OnFail += OnSubmissionFailed;
        }
        foreach (var submission in submissions) submission.Initialize();
    }

    protected void StartMission()
    {
        if (IsPlaying || IsCompleted || Status == MissionStatus.Failed || !CanStart()) return;
        IsExited = false;
        Status = MissionStatus.Started;
        OnMissionStart();
        OnStart?.Invoke();
        if (HasSubmission()) StartNextSubmission();
    }

    protected void ExitMission()
    {
        var node = this;
        while (node is not null && !node.IsExited)
        {
            node.IsExited = true;
            node.OnMissionExit();
            node.OnExit?.Invoke();
            node = node.HasSubmission() ? node._activeSubmission : null;
        }
    }

    protected void CompleteMission()
    {
        if (!IsPlaying) return;
        Status = MissionStatus.Completed;
        OnMissionComplete();
        OnComplete?.Invoke();
    }

    protected void FailMission()
    {
        if (!IsPlaying) return;
        Status = MissionStatus.Failed;
        OnMissionFail();
        OnFail?.Invoke();
    }

    protected virtual void OnMissionInitialize() => WriteLine("OnMissionInitialize : ");
    protected virtual void OnMissionStart() => WriteLine("OnMissionStart : ");
    protected virtual void OnMissionExit() => WriteLine("OnMissionExit : ");
    protected virtual void OnMissionComplete() => WriteLine("OnMissionComplete : ");
    protected virtual void OnMissionFail() => WriteLine("OnMissionFail : ");

    private void WriteLine(string prefix) => Log.Info(prefix + SceneObject.Name, SceneObject);

    /// <summary>Exits the running step and starts the first step of the chain, in chain order, that is not done yet.</summary>
    private void StartNextSubmission()
    {
        _activeSubmission?.ExitMission();
        _activeSubmission = Array.Find(submissions, s => s.Exists() && !s.CountsAsCompleted);
        _activeSubmission?.StartMission();
    }

    private void OnSubmissionCompleted()
    {
        OnProgress?.Invoke();
        if (!IsSubmissionsCompleted())
        {
            StartNextSubmission();
            return;
        }
        _activeSubmission?.ExitMission();
        CompleteMission();
    }

    private void OnSubmissionFailed()
    {
        FailMission();
        ExitMission();
    }
}

using Orvanta.DetectorSystem;
using Orvanta.TagSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.CheckpointSystem;

/// <summary>
/// An ordered chain of checkpoints: only the next one is live, passed ones are switched off, later ones wait. The
/// chain reports every pass and its completion when the last one is passed.
/// </summary>
public sealed class CheckpointGroup : Behaviour
{
    public delegate void ProgressCallback(int passedCheckpoints, int totalCheckpoints);

    private bool _setUp;

    /// <summary>Collect the chain from the group's own object and its descendants when it wakes.</summary>
    public bool findCheckpointsFromChildren;

    /// <summary>The chain in order.</summary>
    public Checkpoint[] checkpoints = [];

    public event ProgressCallback? OnProgress;

    public event Action? OnComplete;

    public int PassedCheckpointCount { get; private set; }

    public int CheckpointCount => checkpoints.Length;

    public bool IsCompleted => PassedCheckpointCount == CheckpointCount;

    protected override void OnWake() => SetUp();

    /// <summary>Collects and wires the chain once; a race that wakes before its group calls it first.</summary>
    public void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        if (findCheckpointsFromChildren) checkpoints = GetComponentsInChildren<Checkpoint>();
        foreach (var checkpoint in checkpoints) checkpoint.OnPass += OnCheckpointPassed;
        UpdateModes();
    }

    /// <summary>The checkpoint to pass next; asked only while the chain is not completed.</summary>
    public Checkpoint GetNextCheckpoint() => checkpoints[PassedCheckpointCount];

    public void AddDetectionFilter(ITagObject tag)
    {
        foreach (var checkpoint in checkpoints) checkpoint.Detector.AddFilter(tag);
    }

    public void RemoveDetectionFilter(ITagObject tag)
    {
        foreach (var checkpoint in checkpoints)
            if (checkpoint.Exists() && checkpoint.Detector.Exists()) checkpoint.Detector.RemoveFilter(tag);
    }

    /// <summary>Starts the chain again from its first checkpoint.</summary>
    public void ResetCheckpoints()
    {
        PassedCheckpointCount = 0;
        UpdateModes();
        OnProgress?.Invoke(0, CheckpointCount);
    }

    private void UpdateModes()
    {
        for (var i = 0; i < checkpoints.Length; i++)
        {
            checkpoints[i].Enabled = i >= PassedCheckpointCount;
            checkpoints[i].SetActiveMode(i == PassedCheckpointCount);
        }
    }

    private void OnCheckpointPassed(TaggedObjectCollider other)
    {
        if (IsCompleted) return;
        PassedCheckpointCount++;
        UpdateModes();
        OnProgress?.Invoke(PassedCheckpointCount, CheckpointCount);
        if (IsCompleted) OnComplete?.Invoke();
    }
}

using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.CheckpointSystem;

/// <summary>One gate of a checkpoint chain: it reports a pass only while it is the live one and enabled.</summary>
public sealed class Checkpoint : Behaviour
{
    public delegate void PassCallback(TaggedObjectCollider other);

    /// <summary>The trigger that sees racers; set by the scene builder.</summary>
    public TaggedObjectDetector Detector { get; set; } = null!;

    /// <summary>Shown while this is the next checkpoint.</summary>
    public SceneObject? activeMode;

    /// <summary>Shown while it is not.</summary>
    public SceneObject? passiveMode;

    public event PassCallback? OnPass;

    public bool IsActive { get; private set; }

    protected override void OnWake() => Detector.OnDetectionEnter += OnDetected;

    protected override void OnDestroyed()
    {
        if (Detector.Exists()) Detector.OnDetectionEnter -= OnDetected;
    }

    public void SetActiveMode(bool isActive)
    {
        IsActive = isActive;
        activeMode?.SetActive(isActive);
        passiveMode?.SetActive(!isActive);
    }

    private void OnDetected(TaggedObjectCollider other)
    {
        if (IsActive && Enabled) OnPass?.Invoke(other);
    }
}

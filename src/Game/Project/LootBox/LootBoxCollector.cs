using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;

namespace _Project;

/// <summary>On the player's car or character: collects each single-player loot box its detector meets.</summary>
public sealed class LootBoxCollector : Behaviour
{
    public TaggedObjectDetector? detector;

    protected override void OnWake()
    {
        if (detector is null) return;
        detector.AddFilter(LootBox.LootBoxTag);
        detector.OnDetectionEnter += OnDetectionEnter;
    }

    protected override void OnDestroyed()
    {
        if (detector.Exists()) detector.OnDetectionEnter -= OnDetectionEnter;
    }

    private static void OnDetectionEnter(TaggedObjectCollider detected) =>
        detected.GetComponentInParent<LootBox>(includeInactive: true)?.Collect();
}

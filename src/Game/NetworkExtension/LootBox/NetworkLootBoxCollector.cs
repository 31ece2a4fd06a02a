using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net;

/// <summary>On the online car: on the server, collects each online loot box its detector meets for the car's owner.</summary>
public sealed class NetworkLootBoxCollector : NetworkBehaviour
{
    public TaggedObjectDetector? detector;

    // Subscribed when the server starts the car: a client's copy detects nothing.
    public override void OnStartServer()
    {
        if (detector is null) return;
        detector.AddFilter(NetworkLootBox.LootBoxTag);
        detector.OnDetectionEnter += OnDetectionEnter;
    }

    protected override void OnDestroyed()
    {
        if (detector.Exists()) detector.OnDetectionEnter -= OnDetectionEnter;
    }

    private void OnDetectionEnter(TaggedObjectCollider detected)
    {
        // Boxes that other cars collected in this same step are still there until the frame ends: only the first counts.
        if (detected.GetComponentInParent<NetworkLootBox>(includeInactive: true) is not { IsServer: true, IsCollected: false } box) return;
        if (NetworkObject?.Owner is { } owner) box.CollectOnClient(owner);
        box.CollectOnServer();
    }
}

using Orvanta.DetectorSystem;
using Orvanta.TagSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

/// <summary>The area a delivery ends in: reports when the truck now towing the cargo enters it, and no other.</summary>
public sealed class CargoDestination : Behaviour
{
    private readonly Tag _transporterTag = new();

    public TaggedObjectDetector detector = null!;

    /// <summary>The truck that must arrive; none while no delivery runs.</summary>
    public VehicleController? TransportTruck { get; private set; }

    /// <summary>Raised when the current truck enters the area.</summary>
    public event Action? OnCargoReceived;

    protected override void OnWake()
    {
        detector.AddFilter(_transporterTag);
        detector.OnDetectionEnter += OnArrival;
    }

    protected override void OnDestroyed() => detector.OnDetectionEnter -= OnArrival;

    /// <summary>Marks <paramref name="truck"/> as the one the area waits for (none clears it).</summary>
    public void SetTransportTruck(VehicleController? truck)
    {
        if (TransportTruck.Exists()) TagsOf(TransportTruck!).RemoveTag(_transporterTag);
        TransportTruck = truck;
        if (truck is not null) TagsOf(truck).AddTag(_transporterTag);
    }

    private void OnArrival(TaggedObjectCollider other)
    {
        if (TransportTruck.Exists() && other.TagComponent.SceneObject == TransportTruck!.SceneObject) OnCargoReceived?.Invoke();
    }

    private static TagComponent TagsOf(VehicleController truck) =>
        truck.GetComponent<TagComponent>() ?? truck.SceneObject.AddComponent<TagComponent>();
}

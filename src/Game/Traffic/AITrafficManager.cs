using Roadhaven.Engine;
using Roadhaven.Engine.Traffic;

/// <summary>Has the traffic surround the main camera, from the moment its object wakes.</summary>
public sealed class AITrafficManager : Behaviour
{
    /// <summary>The map's traffic; set by the scene builder.</summary>
    public TrafficSystem TrafficComponent { get; set; } = null!;

    protected override void OnWake()
    {
        if (Camera.Main is { } camera) TrafficComponent.PlayerTransform = camera.Transform;
        else Log.Warning("There is no main camera for the traffic to follow; it stays away until it is given one.", this);
    }
}

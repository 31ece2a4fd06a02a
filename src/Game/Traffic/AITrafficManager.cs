using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Traffic;

// In the global namespace, as the game names no namespace for this type.
/// <summary>
/// Has the traffic surround the main camera from the moment its object wakes; when the cameras of the same scene
/// load are not enabled yet at that moment, from its first frame.
/// </summary>
public sealed class AITrafficManager : Behaviour
{
    /// <summary>The map's traffic; set by the scene builder.</summary>
    public TrafficSystem TrafficComponent { get; set; } = null!;

    protected override void OnWake() => FollowMainCamera();

    protected override void OnFirstFrame()
    {
        if (TrafficComponent.PlayerTransform.Exists()) return;
        if (!FollowMainCamera()) Log.Warning("There is no main camera for the traffic to follow; it stays away until it is given one.", this);
    }

    private bool FollowMainCamera()
    {
        if (Camera.Main is not { } camera) return false;
        TrafficComponent.PlayerTransform = camera.Transform;
        return true;
    }
}

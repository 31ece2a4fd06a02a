using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

// In the global namespace, as the game names no namespace for this type.
/// <summary>Names the camera that the weather and the height fog follow; the last one to wake wins.</summary>
public sealed class WeatherCamera : Behaviour
{
    /// <summary>The camera of the last weather camera to wake, for the rest of the run.</summary>
    public static Camera? Instance { get; set; }

    protected override void OnWake()
    {
        if (GetComponent<Camera>() is { } camera) Instance = camera;
        else Log.Error($"The weather camera {Name} has no camera.", this);
    }

    [RunStateReset]
    private static void Reset() => Instance = null;
}

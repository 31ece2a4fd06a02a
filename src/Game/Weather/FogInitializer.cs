using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

// In the global namespace, as the game names no namespace for this type.
/// <summary>Has the height fog on its object follow the weather camera; the camera must wake first.</summary>
public sealed class FogInitializer : Behaviour
{
    protected override void OnWake()
    {
        if (GetComponent<HeightFog>() is { } fog) fog.MainCamera = WeatherCamera.Instance;
        else Log.Error($"The fog initialiser {Name} has no height fog.", this);
    }
}

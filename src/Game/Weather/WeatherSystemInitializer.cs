using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

// In the global namespace, as the game names no namespace for this type.
/// <summary>Has the weather on its object follow the weather camera; the camera must wake first.</summary>
public sealed class WeatherSystemInitializer : Behaviour
{
    protected override void OnWake()
    {
        if (GetComponent<WeatherSystem>() is not { } weather)
        {
            Log.Error($"The weather initialiser {Name} has no weather system.", this);
            return;
        }
        weather.PlayerCamera = WeatherCamera.Instance;
        weather.PlayerTransform = WeatherCamera.Instance?.Transform;
    }
}

using Roadhaven.Engine;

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

using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// Shows a vehicle's light objects from its input and state: low and high beams, brake lights while braking, reverse
/// lights in reverse, and the indicators blinking for a blinker or the hazard lights. Light objects are plain scene
/// objects (a glowing mesh, a light) switched on and off.
/// </summary>
public sealed class VehicleLights : Behaviour
{
    public SceneObject[] LowBeams { get; set; } = Array.Empty<SceneObject>();

    public SceneObject[] HighBeams { get; set; } = Array.Empty<SceneObject>();

    public SceneObject[] BrakeLights { get; set; } = Array.Empty<SceneObject>();

    public SceneObject[] ReverseLights { get; set; } = Array.Empty<SceneObject>();

    public SceneObject[] LeftIndicators { get; set; } = Array.Empty<SceneObject>();

    public SceneObject[] RightIndicators { get; set; } = Array.Empty<SceneObject>();

    /// <summary>Seconds of one on-and-off cycle of the indicators.</summary>
    public float BlinkPeriod { get; set; } = 0.8f;

    /// <summary>The vehicle whose lights these are, found in the parents.</summary>
    public VehicleController? Vehicle { get; private set; }

    /// <summary>The beams and indicators to show when no vehicle is in the parents, as on a showroom model; null shows none.</summary>
    public VehicleInput? ShownInput { get; set; }

    protected internal override void OnWake() => Vehicle = GetComponentInParent<VehicleController>(includeInactive: true);

    protected internal override void OnLateFrame()
    {
        var vehicle = Vehicle.Exists() ? Vehicle : null;
        if ((vehicle?.Input ?? ShownInput) is not { } input) return;
        var blinkOn = BlinkPeriod <= 0f || Time.SinceStart % BlinkPeriod < BlinkPeriod * 0.5f;
        Show(LowBeams, input.LowBeamLights || input.HighBeamLights);
        Show(HighBeams, input.HighBeamLights);
        Show(BrakeLights, vehicle is not null && vehicle.EffectiveBrakes > 0.05f);
        Show(ReverseLights, vehicle is not null && vehicle.Transmission.Gear < 0);
        Show(LeftIndicators, (input.HazardLights || input.LeftBlinker) && blinkOn);
        Show(RightIndicators, (input.HazardLights || input.RightBlinker) && blinkOn);
    }

    private static void Show(SceneObject[] lights, bool on)
    {
        foreach (var light in lights)
            if (light.Exists() && light.ActiveSelf != on) light.SetActive(on);
    }
}

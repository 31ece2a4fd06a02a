using Roadhaven.Engine;

namespace Tessil.Vehicle;

/// <summary>
/// Ties a physics vehicle to the game: applies the global ground-detection preset, and with <see cref="autoTrailerAttach"/>
/// couples a trailer that comes into the hitch's range, once per approach.
/// </summary>
public sealed class VehiclePhysicsManager : Behaviour
{
    public bool autoTrailerAttach;
    private VehicleController? vehicle;
    private TrailerHitch? trailerHitchModule;
    private bool autoTrailerAttachUsable;

    protected override void OnWake()
    {
        vehicle = GetComponent<VehicleController>();
        trailerHitchModule = vehicle?.TrailerHitch ?? GetComponentInChildren<TrailerHitch>(includeInactive: true);
        VehiclePhysicsSettings.OnPresetChange += ApplyPreset;
        ApplyPreset();
    }

    protected override void OnDestroyed() => VehiclePhysicsSettings.OnPresetChange -= ApplyPreset;

    protected override void OnFrame()
    {
        if (!autoTrailerAttach || vehicle is null || trailerHitchModule is null) return;
        var inRange = trailerHitchModule.TrailerInRange is not null;
        if (inRange)
        {
            if (autoTrailerAttachUsable && !trailerHitchModule.IsAttached)
            {
                autoTrailerAttachUsable = false;
                vehicle.Input.TrailerAttachDetach = true;
            }
        }
        else if (!trailerHitchModule.IsAttached)
        {
            autoTrailerAttachUsable = true;
        }
    }

    private void ApplyPreset()
    {
        if (vehicle is not null && VehiclePhysicsSettings.Preset is { } preset) vehicle.GroundDetection = preset;
    }
}

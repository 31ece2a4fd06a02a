/*
 * Keeps the vehicle's ground detection in step with the global preset from wake until destruction,
 * and polls the hitch each frame to couple trailers. Coupling is only requested through the
 * vehicle's input; a flag armed while the hitch is free and out of range limits it to one request
 * per approach.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

namespace Tessil.Vehicle;

/// <summary>
/// Ties a physics vehicle to the game: applies the global ground-detection preset, and with <see cref="autoTrailerAttach"/>
/// couples a trailer that comes into the hitch's range, once per approach.
/// </summary>
public sealed class VehiclePhysicsManager : Behaviour
{
    public bool autoTrailerAttach;
    private VehicleController? _vehicle;
    private TrailerHitch? _trailerHitchModule;
    /// <summary>
    /// Starts false, so a trailer already in range at the start, or just detached and still there,
    /// is not coupled until it has left range.
    /// </summary>
    private bool _autoTrailerAttachUsable;

    protected override void OnWake()
    {
        _vehicle = GetComponent<VehicleController>();
        _trailerHitchModule = _vehicle?.TrailerHitch ?? GetComponentInChildren<TrailerHitch>(includeInactive: true);
        VehiclePhysicsSettings.OnPresetChange += ApplyPreset;
        // The event reports later changes only, so a preset set before this wake is read here.
        ApplyPreset();
    }

    protected override void OnDestroyed() => VehiclePhysicsSettings.OnPresetChange -= ApplyPreset;

    protected override void OnFrame()
    {
        if (!autoTrailerAttach || _vehicle is null || _trailerHitchModule is null) return;
        var inRange = _trailerHitchModule.TrailerInRange is not null;
        if (inRange)
        {
            if (_autoTrailerAttachUsable && !_trailerHitchModule.IsAttached)
            {
                _autoTrailerAttachUsable = false;
                _vehicle.Input.TrailerAttachDetach = true;
            }
        }
        else if (!_trailerHitchModule.IsAttached)
        {
            _autoTrailerAttachUsable = true;
        }
    }

    private void ApplyPreset()
    {
        if (_vehicle is not null && VehiclePhysicsSettings.Preset is { } preset) _vehicle.GroundDetection = preset;
    }
}

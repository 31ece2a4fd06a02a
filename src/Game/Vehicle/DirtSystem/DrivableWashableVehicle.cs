/*
 * Translates wash area events into a lock on leaving the driver's seat. It registers with the
 * drive controller as an extension, and the flag set on entry and cleared on exit answers
 * IsDriveStopLocked. Starting to drive is never locked here.
 */
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DirtIntegration;

/// <summary>Keeps the driver in while the vehicle stands in a wash area.</summary>
public sealed class DrivableWashableVehicle : Behaviour, IDrivableVehicleExtension
{
    public WashableVehicle? washController;
    public DrivableVehicle? driveController;

    private bool _isInWashArea;

    public bool IsInWashArea => _isInWashArea;

    public bool IsDriveStartLocked() => false;

    public bool IsDriveStopLocked() => _isInWashArea;

    protected override void OnWake()
    {
        // Registered before the wash controller check, so the extension is present even without
        // one and then locks nothing.
        driveController?.AddExtension(this);
        if (!washController.Exists()) return;
        washController!.OnWashAreaEntered += OnAreaEntered;
        washController.OnWashAreaExited += OnAreaExited;
    }

    protected override void OnDestroyed()
    {
        if (driveController.Exists()) driveController!.RemoveExtension(this);
        if (!washController.Exists()) return;
        washController!.OnWashAreaEntered -= OnAreaEntered;
        washController.OnWashAreaExited -= OnAreaExited;
    }

    private void OnAreaEntered(WashArea area) => _isInWashArea = true;

    private void OnAreaExited(WashArea area) => _isInWashArea = false;
}

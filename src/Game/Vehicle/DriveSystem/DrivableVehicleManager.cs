using Orvanta.Patterns.Singleton;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>
/// The scene's record of the vehicle being driven. It tells listeners when that changes and arms the get-out input one
/// second after getting in, so the press that got the driver in cannot get them out again.
/// </summary>
public sealed class DrivableVehicleManager : Singleton<DrivableVehicleManager>
{
    public delegate void VehicleHandler(DrivableVehicle? vehicle);

    /// <summary>The input action that gets the driver out.</summary>
    public InputActionReference? driveStopInput;

    private InputAction? _attachedAction;

    /// <summary>The driven vehicle, or null.</summary>
    public DrivableVehicle? CurrentVehicle { get; private set; }

    public bool IsDrivingAnyVehicle { get; private set; }

    /// <summary>Raised with the new vehicle, or with null when the driver got out.</summary>
    public event VehicleHandler? OnVehicleChanged;

    /// <summary>
    /// Whether <paramref name="vehicle"/> may become the driven one: not while another vehicle is driven that cannot be
    /// left, which is refused with a warning.
    /// </summary>
    public bool CanTake(DrivableVehicle vehicle)
    {
        var current = CurrentVehicle;
        if (!current.Exists() || ReferenceEquals(current, vehicle) || !current!.IsDriveStopLocked()) return true;
        Log.Warning("You can not leave the car you are driving.", vehicle);
        return false;
    }

    /// <summary>Makes <paramref name="vehicle"/> the driven one, getting the driver out of the previous vehicle first.</summary>
    public void StartDrive(DrivableVehicle vehicle)
    {
        if (ReferenceEquals(vehicle, CurrentVehicle)) return;
        if (!CanTake(vehicle)) return;
        if (CurrentVehicle.Exists()) CurrentVehicle!.StopDrive();
        CurrentVehicle = vehicle;
        vehicle.StartDrive();
        IsDrivingAnyVehicle = CurrentVehicle.Exists();
        OnVehicleChanged?.Invoke(CurrentVehicle);
        CancelInvoke(nameof(InitDriveStopInput));
        Invoke(nameof(InitDriveStopInput), 1f);
    }

    /// <summary>Clears the driven vehicle when it is <paramref name="vehicle"/>; otherwise nothing.</summary>
    public void StopDrive(DrivableVehicle vehicle)
    {
        if (!ReferenceEquals(vehicle, CurrentVehicle)) return;
        CurrentVehicle = null;
        IsDrivingAnyVehicle = false;
        OnVehicleChanged?.Invoke(null);
        CancelInvoke(nameof(InitDriveStopInput));
        DetachDriveStopInput();
    }

    /// <summary>Gets the driver out, respecting the stop lock; a warning when nobody drives.</summary>
    public void StopDriveCurrentVehicle()
    {
        if (IsDrivingAnyVehicle && CurrentVehicle.Exists()) CurrentVehicle!.StopDrive();
        else Log.Warning("You are not driving an any car.", this);
    }

    protected override void OnDestroyed() => DetachDriveStopInput();

    private void InitDriveStopInput()
    {
        if (driveStopInput?.Action is not { } action) return;
        if (!action.Enabled) action.Enable();
        DetachDriveStopInput();
        action.Started += OnDriveStopInput;
        _attachedAction = action;
    }

    private void DetachDriveStopInput()
    {
        if (_attachedAction is not null) _attachedAction.Started -= OnDriveStopInput;
        _attachedAction = null;
        if (driveStopInput?.Action is { } action) action.Started -= OnDriveStopInput;
    }

    private void OnDriveStopInput(InputActionContext context) => StopDriveCurrentVehicle();
}

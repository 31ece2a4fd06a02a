/*
 * Subscribes to one vehicle on enable, re-raises its events through public delegates until
 * disabled, and splits the drivable change in two by the vehicle's state.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>Turns a vehicle's drive events into designer events while enabled.</summary>
public sealed class DrivableVehicleListener : Behaviour
{
    public DrivableVehicle? vehicle;

    public Action? OnDrivableActive;

    public Action? OnDrivableInactive;

    public Action? OnDriveStart;

    /// <summary>
    /// Also raised without a drive before it: a vehicle that begins undriven reports a finish on
    /// its first frame.
    /// </summary>
    public Action? OnDriveFinish;

    /// <summary>
    /// The vehicle subscribed to, held apart from the public field so that disabling detaches from
    /// that same one even if the field was reassigned meanwhile.
    /// </summary>
    private DrivableVehicle? _subscribed;

    protected override void OnEnable()
    {
        _subscribed = vehicle;
        if (_subscribed is null) return;
        _subscribed.OnDrivableStatusChanged += HandleDrivableStatusChanged;
        _subscribed.OnDriveStart += HandleDriveStart;
        _subscribed.OnDriveFinish += HandleDriveFinish;
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnDrivableStatusChanged -= HandleDrivableStatusChanged;
        _subscribed.OnDriveStart -= HandleDriveStart;
        _subscribed.OnDriveFinish -= HandleDriveFinish;
        _subscribed = null;
    }

    private void HandleDrivableStatusChanged()
    {
        if (_subscribed is null) return;
        // The event carries no value, so the state is read back; SetDrivable stores it before
        // raising.
        if (_subscribed.IsDrivable) OnDrivableActive?.Invoke();
        else OnDrivableInactive?.Invoke();
    }

    private void HandleDriveStart() => OnDriveStart?.Invoke();

    private void HandleDriveFinish() => OnDriveFinish?.Invoke();
}

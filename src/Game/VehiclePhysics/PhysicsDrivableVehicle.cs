/*
 * Follows the drive controller's start and finish events while this behaviour is enabled. A start
 * enables the vehicle controller and cancels a pending sleep; a finish clears the inputs, applies
 * the chosen flags and may start a routine that disables the controller later. Both paths share
 * one routine handle, so a new sleep replaces the one before.
 */
using System.Collections;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.Vehicles;

namespace Tessil.Vehicle;

/// <summary>
/// Hands a physics vehicle to the driver: getting in shows its cameras, wakes the controller and gives it the player's
/// controls; getting out takes them back and applies <see cref="GetOffAction"/>.
/// </summary>
public sealed class PhysicsDrivableVehicle : Behaviour
{
    /// <summary>
    /// Values combine as bits: 5 sets the handbrake and sleeps the vehicle without calling the
    /// engine's stop.
    /// </summary>
    [Flags]
    public enum GetOffActions
    {
        SleepVehicle = 1,
        EngineStop = 2,
        Handbrake = 4,
    }

    /// <summary>Seconds the handbrake gets to hold the vehicle before it is put to sleep.</summary>
    private const float HandbrakeSettleSeconds = 0.5f;

    public GetOffActions GetOffAction;
    public DrivableVehicle? driveController;
    public VehicleController? vehicleController;
    public SceneObject? cameraGroup;
    private Routine? _sleepRoutine;
    /// <summary>
    /// The controller whose events were taken, kept so that OnDisable unsubscribes from that same
    /// one even if driveController has been reassigned since.
    /// </summary>
    private DrivableVehicle? _subscribed;

    protected override void OnEnable()
    {
        _subscribed = driveController;
        if (_subscribed is null) return;
        _subscribed.OnDriveStart += OnDriveStart;
        _subscribed.OnDriveFinish += OnDriveFinish;
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnDriveStart -= OnDriveStart;
        _subscribed.OnDriveFinish -= OnDriveFinish;
        _subscribed = null;
    }

    private void OnDriveStart()
    {
        cameraGroup?.SetActive(true);
        if (vehicleController is not null)
        {
            vehicleController.Enabled = true;
            vehicleController.Input.AutoSetInput = true;
        }
        // A sleep left over from the previous exit would otherwise disable the controller under
        // the new driver.
        CancelSleep();
    }

    private void OnDriveFinish()
    {
        cameraGroup?.SetActive(false);
        if (vehicleController is null) return;
        var input = vehicleController.Input;
        input.AutoSetInput = false;
        input.Throttle = 0f;
        input.Brakes = 0f;
        if (GetOffAction.HasFlag(GetOffActions.EngineStop)) vehicleController.Engine.Stop();
        if (GetOffAction.HasFlag(GetOffActions.Handbrake)) input.Handbrake = 1f;
        if (GetOffAction.HasFlag(GetOffActions.SleepVehicle))
        {
            CancelSleep();
            _sleepRoutine = StartRoutine(Sleep(vehicleController));
        }
    }

    private IEnumerator Sleep(VehicleController controller)
    {
        // Holds back the disabling until the controller has initialised, however early the driver
        // gets out.
        yield return Wait.Until(() => controller.IsInitialized);
        if (GetOffAction.HasFlag(GetOffActions.Handbrake)) yield return Wait.Seconds(HandbrakeSettleSeconds);
        controller.Enabled = false;
        _sleepRoutine = null;
    }

    private void CancelSleep()
    {
        StopRoutine(_sleepRoutine);
        _sleepRoutine = null;
    }
}

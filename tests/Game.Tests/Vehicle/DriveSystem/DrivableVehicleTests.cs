/*
 * Checks getting in and out of a DrivableVehicle and how the DrivableVehicleManager keeps at most
 * one of them as current. Each test builds a DriveFixture, adds vehicles to its scene and steps
 * the host, since a vehicle reports its initial state on its first frame. Calls go through the
 * vehicle, the manager or the get-out key, and the results are read from IsDriving, CurrentVehicle
 * and the fixture's list of changes. Extensions can lock starting and stopping, and the key works
 * only from one second after getting in.
 */
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Vehicle.DriveSystem;

public sealed class DrivableVehicleTests
{
    [Fact]
    public void On_its_first_frame_a_vehicle_reports_its_status_then_starts_or_finishes_once()
    {
        using var drive = new DriveFixture();
        var parked = drive.Vehicle("Parked");
        var driven = drive.Vehicle("Driven", driving: true);
        var events = new List<string>();
        parked.OnDrivableStatusChanged += () => events.Add("parked status");
        parked.OnDriveFinish += () => events.Add("parked finish");
        driven.OnDriveStart += () => events.Add("driven start");
        drive.Host.Step();

        // The driven vehicle's status event is not subscribed, so only its start shows up. The
        // order also shows that status comes before finish.
        Assert.Equal(["parked status", "parked finish", "driven start"], events);
        Assert.Same(driven, drive.Manager.CurrentVehicle);
        Assert.True(drive.Manager.IsDrivingAnyVehicle);
    }

    [Fact]
    public void The_drivable_flag_blocks_getting_in_but_not_getting_out()
    {
        using var drive = new DriveFixture();
        var locked = drive.Vehicle("Locked", drivable: false);
        var interactable = locked.SceneObject.AddComponent<InteractableDrivableVehicle>(i => i.vehicle = locked);
        var running = drive.Vehicle("Running", driving: true);
        drive.Host.Step();

        Assert.False(interactable.IsInteractable());
        // Interacting and calling StartDrive directly must both be refused, because a caller can
        // skip the IsInteractable check.
        interactable.Interact(null!);
        locked.StartDrive();
        Assert.False(locked.IsDriving);
        Assert.Same(running, drive.Manager.CurrentVehicle);

        running.SetDrivable(false);
        running.StopDrive();
        Assert.False(running.IsDriving);
        Assert.Null(drive.Manager.CurrentVehicle);
    }

    [Fact]
    public void A_stop_lock_keeps_the_driver_in_and_the_get_out_input_then_does_nothing_and_logs_nothing()
    {
        using var drive = new DriveFixture();
        var car = drive.Vehicle("Car", driving: true);
        var fuelLock = new TestLock { LockStop = true };
        car.AddExtension(fuelLock);
        // Waits past the one second that arms the input. Without this the press would do nothing
        // for lack of arming, and the lock would not be tested.
        drive.Host.Step(1.5f);
        var logsBefore = drive.Host.Logs.Count;

        drive.PressGetOut();

        Assert.True(car.IsDriving);
        Assert.Same(car, drive.Manager.CurrentVehicle);
        Assert.Equal(logsBefore, drive.Host.Logs.Count);

        // With the lock gone the same key press works, which shows that the lock alone had held
        // the driver in.
        car.RemoveExtension(fuelLock);
        drive.PressGetOut();
        Assert.False(car.IsDriving);
    }

    [Fact]
    public void Getting_into_a_second_vehicle_first_gets_out_of_the_one_driven()
    {
        using var drive = new DriveFixture();
        var first = drive.Vehicle("First", driving: true);
        var second = drive.Vehicle("Second");
        drive.Host.Step();
        // Drops the change reported for the first vehicle on its first frame, so that only the
        // switch is left in the list.
        drive.Changes.Clear();

        second.StartDrive();

        // The manager passes through "none", so listeners see the old vehicle released before the
        // new one arrives.
        Assert.Equal(["none", "Second"], drive.Changes);
        Assert.False(first.IsDriving);
        Assert.True(second.IsDriving);
    }

    [Fact]
    public void Getting_into_a_second_vehicle_while_the_first_cannot_be_left_is_refused()
    {
        using var drive = new DriveFixture();
        var first = drive.Vehicle("First", driving: true);
        var second = drive.Vehicle("Second");
        drive.Host.Step();
        first.AddExtension(new TestLock { LockStop = true });
        drive.Changes.Clear();

        // Tries both routes, the vehicle's own and the manager's. A refusal must leave no trace:
        // the list of changes stays empty, so the first vehicle was not briefly released.
        second.StartDrive();
        drive.Manager.StartDrive(second);

        Assert.True(drive.Host.Logged("You can not leave the car you are driving.", LogLevel.Warning));
        Assert.True(first.IsDriving);
        Assert.False(second.IsDriving);
        Assert.Same(first, drive.Manager.CurrentVehicle);
        Assert.Empty(drive.Changes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vehicle_destroyed_while_driven_releases_the_manager_even_when_it_cannot_be_left(bool stopLocked)
    {
        using var drive = new DriveFixture();
        var car = drive.Vehicle("Car", driving: true);
        drive.Host.Step();
        // The lock is added in both cases but only answers true in the second. Destruction has to
        // release the manager regardless, or no later vehicle could be driven.
        car.AddExtension(new TestLock { LockStop = stopLocked });

        EngineObject.Destroy(car.SceneObject);
        drive.Host.Step(1.5f);

        Assert.Null(drive.Manager.CurrentVehicle);
        Assert.False(drive.Manager.IsDrivingAnyVehicle);
        drive.PressGetOut();
        // The warning would appear if the key still reached the manager's stop call, so its
        // absence shows that the input was disarmed with the release.
        Assert.False(drive.Host.Logged("You are not driving an any car."));

        var next = drive.Vehicle("Next");
        drive.Host.Step();
        next.StartDrive();
        Assert.Same(next, drive.Manager.CurrentVehicle);
    }

    [Fact]
    public void The_get_out_input_is_armed_only_one_second_after_getting_in()
    {
        using var drive = new DriveFixture();
        var car = drive.Vehicle("Car");
        drive.Host.Step();
        car.StartDrive();

        // Half a second plus the two frames of the key press stay under one second, so the press
        // is ignored. The further 0.6 seconds bring the total to at least 1.1.
        drive.Host.Step(0.5f);
        drive.PressGetOut();
        Assert.True(car.IsDriving);

        drive.Host.Step(0.6f);
        Assert.True(drive.GetOut.Enabled);
        drive.PressGetOut();
        Assert.False(car.IsDriving);

        // The direct call, unlike the disarmed key, does log when nothing is being driven.
        drive.Manager.StopDriveCurrentVehicle();
        Assert.True(drive.Host.Logged("You are not driving an any car.", LogLevel.Warning));
    }

    [Fact]
    public void Set_drivable_reports_every_call_and_a_re_enabled_listener_hears_each_event_once()
    {
        using var drive = new DriveFixture();
        var car = drive.Vehicle("Car");
        var events = new List<string>();
        var listener = car.SceneObject.AddComponent<DrivableVehicleListener>(l =>
        {
            l.vehicle = car;
            l.OnDrivableActive = () => events.Add("active");
            l.OnDrivableInactive = () => events.Add("inactive");
            l.OnDriveStart = () => events.Add("start");
            l.OnDriveFinish = () => events.Add("finish");
        });
        drive.Host.Step();
        // Switching the listener off and on would leave double subscriptions if it did not
        // unsubscribe, and each event would then be listed twice. The list is cleared afterwards
        // to drop what the first frame and the switching reported.
        listener.Enabled = false;
        listener.Enabled = true;
        events.Clear();

        // The car is already drivable, yet the call reports "active" again: SetDrivable raises its
        // event without comparing with the old value.
        car.SetDrivable(true);
        car.SetDrivable(false);
        car.SetDrivable(true);
        car.StartDrive();
        car.StopDrive();

        Assert.Equal(["active", "inactive", "active", "start", "finish"], events);
    }

    [Fact]
    public void The_interface_switch_shows_exactly_while_driving_and_comes_back_after_hiding()
    {
        using var drive = new DriveFixture();
        var car = drive.Vehicle("Car");
        var hud = new SceneObject("Driving HUD");
        hud.AddComponent<DrivableVehicleUI>();
        // Hidden as soon as the component is added, before any frame.
        Assert.False(hud.ActiveSelf);
        drive.Host.Step();

        car.StartDrive();
        Assert.True(hud.ActiveSelf);
        car.StopDrive();
        Assert.False(hud.ActiveSelf);
        // The second start matters: the component has switched off its own object, so it must keep
        // listening while inactive to show it again.
        car.StartDrive();
        Assert.True(hud.ActiveSelf);
    }
}

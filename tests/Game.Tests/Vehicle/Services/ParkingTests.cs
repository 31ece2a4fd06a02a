/*
 * Checks that parking slots notice vehicles moved into and out of their trigger boxes. The first
 * test follows one car through a lot of three slots and compares the slot, the car and the
 * collection's list of empty slots after each move. The second builds a reserved slot by hand,
 * because it needs a filter that limits detection to the target vehicle. Positions are set
 * directly, so the host must be stepped before a slot reports a change.
 */
using System.Numerics;
using Orvanta.DetectorSystem;
using Orvanta.Vehicle.ParkingSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class ParkingTests
{
    [Fact]
    public void Empty_slots_come_in_registration_order_and_follow_parking()
    {
        using var fixture = new ServiceFixture();
        var collection = new SceneObject("Lot").AddComponent<ParkingSlotCollection>();
        // The slots are 3 m wide and 10 m apart, so the car can be in only one at a time.
        var first = ServiceFixture.Slot("First", new Vector3(0f, 0f, 0f), collection);
        var second = ServiceFixture.Slot("Second", new Vector3(10f, 0f, 0f), collection);
        var third = ServiceFixture.Slot("Third", new Vector3(20f, 0f, 0f), collection);
        var car = ServiceFixture.Car("Car").AddComponent<ParkableVehicle>();
        var events = new List<string>();
        second.OnParkStart += v => events.Add("start");
        second.OnParkEnd += v => events.Add("end");

        car.Transform.Position = second.Transform.Position;
        fixture.Host.Step(2);
        Assert.Equal(3, collection.Count);
        Assert.Equal([first, third], collection.GetEmptyParkingSlots());
        Assert.True(second.IsParked(car));
        Assert.True(car.IsParked);
        Assert.Same(second, car.ParkingSlot);

        car.Transform.Position = ServiceFixture.Away;
        fixture.Host.Step(2);
        Assert.False(car.IsParked);
        Assert.Null(car.ParkingSlot);
        Assert.Equal([first, second, third], collection.GetEmptyParkingSlots());
        Assert.Equal(["start", "end"], events);

        // A deactivated slot drops out of the list even though no car is parked in it.
        second.SceneObject.SetActive(false);
        Assert.Equal([first, third], collection.GetEmptyParkingSlots());
    }

    [Fact]
    public void A_reserved_slot_detects_only_its_target_and_a_new_target_replaces_the_old()
    {
        using var fixture = new ServiceFixture();
        var owner = ServiceFixture.Car("Owner").AddComponent<ParkableVehicle>();
        var stranger = ServiceFixture.Car("Stranger").AddComponent<ParkableVehicle>();
        var obj = new SceneObject("Reserved");
        var filter = obj.AddComponent<DetectionFilterModule>();
        var detector = ServiceFixture.Detector<ParkableVehicleDetector, IParkableVehicle>(obj, new Vector3(3f, 2f, 5f));
        var area = obj.AddComponent<ParkableVehicleDetectorArea>(a => a.Detectors = [detector]);
        var slot = obj.AddComponent<ReservedParkingSlot>(s =>
        {
            s.detectorArea = area;
            s.targetVehicle = owner;
            // The test keeps this same filter instance to inspect its list at the end.
            s.filterModules = [filter];
        });
        fixture.Host.Step();

        stranger.Transform.Position = Vector3.Zero;
        fixture.Host.Step(2);
        Assert.False(slot.IsParked(stranger));
        Assert.True(slot.IsEmpty());

        // The stranger is already standing in the slot and does not move, so changing the target
        // alone must be enough to get it detected.
        slot.SetTargetVehicle(stranger);
        fixture.Host.Step(2);
        Assert.True(slot.IsParked(stranger));

        stranger.Transform.Position = ServiceFixture.Away;
        owner.Transform.Position = Vector3.Zero;
        fixture.Host.Step(2);
        Assert.False(slot.IsParked(owner));
        // The new target replaces the owner in the filter; adding it beside the owner would let
        // both park.
        Assert.Equal([stranger], filter.filters);
    }
}

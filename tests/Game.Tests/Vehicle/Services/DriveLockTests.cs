/*
 * Checks that a driver cannot get out while the car stands in a refuel or wash area, and can once
 * it has left. The car starts away from the area, is moved in and out by its position, and
 * StopDrive is tried after each move.
 */
using System.Numerics;
using Orvanta.Vehicle.DirtIntegration;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.Vehicle.FuelSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class DriveLockTests
{
    [Theory]
    [InlineData("refuel")]
    [InlineData("wash")]
    public void Getting_out_is_refused_inside_the_area_and_allowed_after_leaving(string kind)
    {
        using var fixture = new ServiceFixture();
        new SceneObject("Drive Manager").AddComponent<DrivableVehicleManager>();
        var car = fixture.FuelCar("Car", 30f);
        var washable = car.SceneObject.AddComponent<WashableVehicle>();
        var drivable = ServiceFixture.Driven(car.SceneObject);
        // Both locks are fitted in either case, so the one whose area is absent must not keep the
        // driver in.
        car.SceneObject.AddComponent<DrivableRefuellableVehicle>(l =>
        {
            l.refuelController = car;
            l.driveController = drivable;
        });
        car.SceneObject.AddComponent<DrivableWashableVehicle>(l =>
        {
            l.washController = washable;
            l.driveController = drivable;
        });
        if (kind == "refuel") fixture.Pump("Pump", Vector3.Zero);
        else fixture.WashBay();
        fixture.Host.Step();

        car.Transform.Position = Vector3.Zero;
        fixture.Host.Step(2);
        drivable.StopDrive();
        Assert.True(drivable.IsDriving);
        // Only getting out is blocked; starting to drive stays unlocked.
        Assert.False(drivable.IsDriveStartLocked());

        car.Transform.Position = ServiceFixture.Away;
        fixture.Host.Step(2);
        drivable.StopDrive();
        Assert.False(drivable.IsDriving);
    }
}

/*
 * Checks which vehicles a DrivableVehicleDetector lets in. Its flags form two pairs, driving or
 * not and drivable or not, and a vehicle must match one flag of each pair. The theory asks
 * IsAllowed directly; the other test puts a car inside a trigger area and shows that the answer is
 * looked at again as its driving state changes.
 */
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Flags = Orvanta.Vehicle.DriveSystem.DrivableVehicleDetector.DetectionFlags;

namespace Roadhaven.Game.Tests.Vehicle.DriveSystem;

public sealed class DrivableVehicleDetectorTests
{
    /// <summary>
    /// With both drivable flags set that pair matches either way, so only the driving state
    /// decides. A pair with no flag set matches nothing: Driving alone refuses even a car that is
    /// driven and drivable.
    /// </summary>
    [Theory]
    [InlineData(Flags.Driving | Flags.Drivable, true, true, true)]
    [InlineData(Flags.Driving | Flags.Drivable, true, false, false)]
    [InlineData(Flags.Driving | Flags.Drivable, false, true, false)]
    [InlineData(Flags.Driving, true, true, false)]
    [InlineData((Flags)0, true, true, false)]
    [InlineData(Flags.NotDriving | Flags.Drivable | Flags.NotDrivable, false, false, true)]
    [InlineData(Flags.NotDriving | Flags.Drivable | Flags.NotDrivable, true, false, false)]
    public void A_vehicle_is_admitted_when_one_flag_of_each_pair_matches(Flags flags, bool driving, bool drivable, bool admitted)
    {
        using var drive = new DriveFixture();
        var car = drive.Vehicle("Car", driving, drivable);
        var detectable = car.SceneObject.AddComponent<DetectableDrivableVehicle>(d => d.vehicle = car);
        var detector = new SceneObject("Detector").AddComponent<DrivableVehicleDetector>(d => d.detectionFlags = flags);

        Assert.Equal(admitted, detector.IsAllowed(detectable));
    }

    [Fact]
    public void A_detector_for_driven_vehicles_admits_a_car_once_it_is_driven()
    {
        using var drive = new DriveFixture();
        var area = new SceneObject("Area");
        area.AddComponent<BoxCollider>(c =>
        {
            c.Size = new System.Numerics.Vector3(10f, 4f, 10f);
            c.IsTrigger = true;
        });
        var detector = area.AddComponent<DrivableVehicleDetector>(d => d.detectionFlags = Flags.Driving | Flags.Drivable);
        var car = drive.Vehicle("Car");
        car.SceneObject.AddComponent<BoxCollider>();
        // Kinematic, so gravity does not carry the car out of the area; it stays inside
        // throughout, and only its driving state changes.
        car.SceneObject.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var detectable = car.SceneObject.AddComponent<DetectableDrivableVehicle>(d => d.vehicle = car);
        drive.Host.Step(0.2f);
        Assert.False(detector.IsDetected(detectable));

        car.StartDrive();
        // No new entry into the trigger happens here, so the detector has to check again the
        // vehicles already inside it.
        drive.Host.Step(0.1f);
        Assert.True(detector.IsDetected(detectable));
        car.StopDrive();
        drive.Host.Step(0.1f);
        Assert.False(detector.IsDetected(detectable));
    }
}

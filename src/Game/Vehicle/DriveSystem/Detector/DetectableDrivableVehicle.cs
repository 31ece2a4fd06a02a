using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>Makes a <see cref="DrivableVehicle"/> detectable by its driving state.</summary>
public sealed class DetectableDrivableVehicle : Behaviour, IDetectableDrivableVehicle
{
    public DrivableVehicle? vehicle;

    public bool IsDriving() => vehicle.Exists() && vehicle!.isDriving;

    public bool IsDrivable() => vehicle.Exists() && vehicle!.isDrivable;
}

using System.Numerics;
using Roadhaven.Engine.Physics;

namespace Orvanta.VehicleAISystem;

/// <summary>What a <see cref="VehicleSensor"/> found at its last check.</summary>
public readonly record struct SensorData(float distance, Vector3 sensorPoint, Vector3 point, Vector3 normal, Vector3 direction, Collider? collider, bool isDetected)
{
    /// <summary>Nothing detected: infinite distance, every other field zero or none.</summary>
    public static SensorData Nothing => new(float.PositiveInfinity, default, default, default, default, null, false);
}

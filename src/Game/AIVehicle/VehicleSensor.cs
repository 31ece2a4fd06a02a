using Roadhaven.Engine;

namespace Orvanta.VehicleAISystem;

/// <summary>Measures the distance to the nearest obstacle along its forward axis, every physics step.</summary>
public sealed class VehicleSensor : Behaviour
{
    private SensorData _sensorData = SensorData.Nothing;

    /// <summary>The result of the last check.</summary>
    public SensorData SensorData => _sensorData;

    public bool HasDetection => _sensorData.isDetected;

    /// <summary>Metres to the obstacle; +infinity when nothing is detected.</summary>
    public float Distance => _sensorData.distance;
}

using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.VehicleAISystem;

/// <summary>Turns its object with the driver's steering every frame, so that a front sensor looks where the wheels point.</summary>
public sealed class SteerableVehicleSensor : Behaviour
{
    private Quaternion _initialRotation = Quaternion.Identity;

    /// <summary>How far the sensor turns per degree of wheel angle.</summary>
    public float SteerMultiplier { get; set; } = 1f;

    /// <summary>The driver whose steering it follows; set by the scene builder.</summary>
    public AIVehicleController AiVehicle { get; set; } = null!;

    protected override void OnWake() => _initialRotation = Transform.LocalRotation;

    protected override void OnFrame()
    {
        var degrees = AiVehicle.Steering * AiVehicle.MaxSteerangle * SteerMultiplier;
        Transform.LocalRotation = _initialRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * GameMath.Deg2Rad);
    }
}

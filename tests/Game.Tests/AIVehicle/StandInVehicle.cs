using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Tests.AIVehicle;

/// <summary>
/// A vehicle reduced to a point with a heading: the applied throttle accelerates it at 5 m/s², the brake slows it
/// at up to 9 m/s², the steering turns it like a car with a 2.6 m wheelbase. Records what the driver applied.
/// </summary>
internal sealed class StandInVehicle : AIVehicleController
{
    public float CurrentSpeed { get; set; }

    public float MaxSteer { get; set; } = 35f;

    /// <summary>When set the speed stays as it is, whatever the pedals say.</summary>
    public bool HoldSpeed { get; set; }

    public (float Throttle, float Brake, float Steering) Applied { get; private set; }

    public int InputCount { get; private set; }

    public override float Speed => CurrentSpeed;

    public override float MaxSteerangle => MaxSteer;

    protected override void UpdateInput(float throttle, float brake, float steering)
    {
        Applied = (throttle, brake, steering);
        InputCount++;
    }

    protected override void OnPhysicsStep()
    {
        var dt = Time.FixedDeltaTime;
        if (!HoldSpeed)
        {
            var speed = CurrentSpeed + Applied.Throttle * 5f * dt;
            var braking = Applied.Brake * 9f * dt;
            CurrentSpeed = MathF.Abs(speed) <= braking ? 0f : speed - MathF.Sign(speed) * braking;
        }
        var yawRate = CurrentSpeed / 2.6f * MathF.Tan(Applied.Steering * MaxSteer * GameMath.Deg2Rad);
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRate * dt);
        Transform.Position += Transform.Forward * CurrentSpeed * dt;
    }
}

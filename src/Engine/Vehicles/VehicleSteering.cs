using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// The steering: the wheels turn up to <see cref="MaxSteeringAngle"/> at a standstill, easing off linearly to
/// <see cref="HighSpeedSteeringAngle"/> at <see cref="HighSpeed"/>, so the car stays calm at speed; the angle follows
/// the input at a limited rate and returns to centre faster.
/// </summary>
public sealed class VehicleSteering
{
    /// <summary>Degrees of the steered wheels at full lock, standing.</summary>
    public float MaxSteeringAngle { get; set; } = 35f;

    /// <summary>Degrees at full lock at <see cref="HighSpeed"/> and above.</summary>
    public float HighSpeedSteeringAngle { get; set; } = 7f;

    /// <summary>Metres per second at which the lock has eased to <see cref="HighSpeedSteeringAngle"/>.</summary>
    public float HighSpeed { get; set; } = 45f;

    /// <summary>Degrees per second the wheels turn towards the input.</summary>
    public float SteerSpeed { get; set; } = 160f;

    /// <summary>Degrees per second the wheels turn back towards the centre.</summary>
    public float ReturnSpeed { get; set; } = 240f;

    /// <summary>The current angle in degrees; positive turns right.</summary>
    public float Angle { get; internal set; }

    /// <summary>The largest angle at a speed in m/s.</summary>
    public float MaxAngleAt(float speed) =>
        GameMath.Lerp(MaxSteeringAngle, MathF.Min(HighSpeedSteeringAngle, MaxSteeringAngle), MathF.Abs(speed) / MathF.Max(HighSpeed, 0.01f));

    /// <summary>Moves <see cref="Angle"/> towards the input (−1..1) at the speed-limited lock.</summary>
    internal void Step(float input, float speed, float deltaTime)
    {
        var target = Math.Clamp(input, -1f, 1f) * MaxAngleAt(speed);
        var returning = Angle != 0f && (MathF.Abs(target) < MathF.Abs(Angle) || MathF.Sign(target) != MathF.Sign(Angle));
        Angle = GameMath.MoveTowards(Angle, target, (returning ? ReturnSpeed : SteerSpeed) * deltaTime);
    }
}

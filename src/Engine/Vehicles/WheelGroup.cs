namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// A named set of wheels, usually an axle: how much of the brake, the handbrake and the steering each of them takes,
/// and the stiffness of the anti-roll bar between its first two wheels. Torque given to the group is shared among its
/// wheels on the ground.
/// </summary>
public sealed class WheelGroup
{
    public string Name { get; set; } = "Axle";

    public List<WheelController> Wheels { get; set; } = new();

    /// <summary>The share of the brakes' maximum torque these wheels get.</summary>
    public float BrakeCoefficient { get; set; } = 1f;

    /// <summary>The share of the handbrake these wheels get; 0 leaves them free.</summary>
    public float HandbrakeCoefficient { get; set; }

    /// <summary>The share of the steering angle; 0 for a fixed axle, negative steers the other way.</summary>
    public float SteerCoefficient { get; set; }

    /// <summary>Newtons per metre of difference in spring compression between the first two wheels.</summary>
    public float AntiRollStiffness { get; set; } = 8000f;
}

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// The brakes: the most torque at a wheel of brake coefficient 1, the handbrake's torque, and an anti-lock system that
/// keeps braking just under the tyre's grip so the car can still steer. The handbrake is never held back, so it locks.
/// </summary>
public sealed class VehicleBrakes
{
    /// <summary>Newton metres at a wheel with brake coefficient 1 and full brakes.</summary>
    public float MaxTorque { get; set; } = 3000f;

    /// <summary>Newton metres at a wheel with handbrake coefficient 1 and a full handbrake.</summary>
    public float HandbrakeTorque { get; set; } = 5000f;

    /// <summary>Newton metres every wheel holds with the pedals at rest and the car nearly still, so it does not roll away.</summary>
    public float RestingHoldTorque { get; set; } = 400f;

    /// <summary>Whether the brakes stop short of locking the wheels.</summary>
    public bool AntiLock { get; set; } = true;

    /// <summary>The share of the tyre's grip anti-lock braking uses, leaving the rest for steering.</summary>
    public float AntiLockGripShare { get; set; } = 0.85f;
}

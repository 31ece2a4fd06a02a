using Orvanta.Vehicle.DamageSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Glue.Services;

/// <summary>
/// Damages the car by its crashes: a collision whose impulse passes <see cref="impulseThreshold"/> adds damage in
/// proportion to the whole impulse, so kerbs and bumps do nothing and a hard hit counts for more than a soft one.
/// </summary>
public sealed class CollisionDamage : Behaviour
{
    public DamageableVehicle? vehicle;

    /// <summary>The weakest impulse, in newton-seconds, that damages the car.</summary>
    public float impulseThreshold = 3000f;

    /// <summary>Damage per newton-second of impulse; 1 is a wreck.</summary>
    public float damagePerImpulse = 1f / 40000f;

    protected override void OnCollisionBegin(Collision collision)
    {
        var impulse = collision.Impulse.Length();
        if (!vehicle.Exists() || !float.IsFinite(impulse) || impulse < impulseThreshold) return;
        vehicle!.Damage += impulse * damagePerImpulse;
    }
}

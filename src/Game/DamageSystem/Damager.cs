using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.DamageSystem;

/// <summary>Shows the surface's particle at a hit and passes the hit on to damageables of the kinds it may hurt.</summary>
public class Damager : Behaviour, IDamager
{
    // Lifts the effect off the surface so it is not buried in it.
    private const float SurfaceLift = 0.01f;

    public SurfaceParticleSettings? surfaceParticles;
    public DamageableType[] damageableTypes = [];

    public virtual void Damage(IDamageable damageable, Damage damage)
    {
        if (surfaceParticles is not null && surfaceParticles.TryGetParticle(damageable.SurfaceType, out var particle))
        {
            var facing = Rotations.LookRotation(damage.Normal, MathF.Abs(damage.Normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
            var effect = EngineObject.Instantiate(particle!, damage.Point + damage.Normal * SurfaceLift, facing);
            effect.GetComponent<ParticleSystem>()?.Play();
        }
        if (damageable.Type is not null && Array.IndexOf(damageableTypes, damageable.Type) >= 0) damageable.TakeDamage(this, damage);
    }
}

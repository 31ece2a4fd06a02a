/*
 * Defines the shared damageable and surface kinds, and maps each surface to a particle template.
 * HitEffect builds those templates, which differ only in colour, speed, lifetime and size.
 */
using Orvanta.DamageSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.Combat;

namespace Roadhaven.Content.Combat;

/// <summary>The kinds of damageable and surface, and the hit effect each surface shows.</summary>
public static class CombatKinds
{
    /// <summary>
    /// Static fields initialise from top to bottom, so the surface types must stay above
    /// SurfaceParticles; below it, the table would be filled with nulls.
    /// </summary>
    public static readonly DamageableType Target = new("Target");
    public static readonly SurfaceType Metal = new("Metal");
    public static readonly SurfaceType Wood = new("Wood");
    public static readonly SurfaceType Glass = new("Glass");

    /// <summary>Sparks off metal, splinters off wood, shards off glass.</summary>
    public static readonly SurfaceParticleSettings SurfaceParticles = new("Surface Particles")
    {
        surfaceParticles =
        [
            new(Metal, HitEffect("Metal Sparks", Color.FromHex("#FFD36B"), 7f, 0.35f, 0.04f)),
            new(Wood, HitEffect("Wood Splinters", Color.FromHex("#A0713F"), 3.5f, 0.7f, 0.07f)),
            new(Glass, HitEffect("Glass Shards", Color.FromHex("#CFEFFF"), 4.5f, 0.9f, 0.05f)),
        ],
    };

    private static ObjectTemplate HitEffect(string name, Color color, float speed, float lifetime, float size) => new(name, root =>
    {
        var particles = root.AddComponent<ParticleSystem>(p =>
        {
            p.StartColor = color;
            p.StartSpeed = speed;
            p.StartLifetime = lifetime;
            p.StartSize = size;
            // At 300 a second the cap of 40 is reached after about 0.13 seconds, before the
            // shortest lifetime of 0.35 ends, so the effect comes out as one quick puff.
            p.EmissionRate = 300f;
            p.ConeAngle = 45f;
            p.MaxParticles = 40;
            p.PlayOnEnable = true;
        });
        root.AddComponent<ParticleBurst>(b => b.particles = particles);
    });
}

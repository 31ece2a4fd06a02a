using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Orvanta.DamageSystem;

/// <summary>Which particle template a hit on each kind of surface shows.</summary>
public sealed class SurfaceParticleSettings(string name) : Asset(name)
{
    public SurfaceData[] surfaceParticles = [];

    /// <summary>The first entry for <paramref name="surface"/> decides; an entry without a particle means none.</summary>
    public bool TryGetParticle(SurfaceType? surface, out ObjectTemplate? particle)
    {
        particle = null;
        if (surface is null) return false;
        foreach (var entry in surfaceParticles)
        {
            if (!ReferenceEquals(entry.surface, surface)) continue;
            particle = entry.particle;
            return particle is not null;
        }
        return false;
    }

    /// <summary>One surface and the particle it shows.</summary>
    public sealed record SurfaceData(SurfaceType surface, ObjectTemplate? particle);
}

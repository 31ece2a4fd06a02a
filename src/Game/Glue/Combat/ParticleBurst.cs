using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>Lets a hit effect emit for a moment, then removes it once its particles have faded.</summary>
public sealed class ParticleBurst : Behaviour
{
    public ParticleSystem? particles;
    public float burstSeconds = 0.08f;

    private float _startedAt;

    protected override void OnWake()
    {
        _startedAt = Time.SinceStart;
        Destroy(SceneObject, burstSeconds + (particles?.StartLifetime ?? 1f));
    }

    protected override void OnFrame()
    {
        if (particles is { IsPlaying: true } && Time.SinceStart - _startedAt >= burstSeconds) particles.Stop();
    }
}

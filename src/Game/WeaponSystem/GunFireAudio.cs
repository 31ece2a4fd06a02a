/*
 * Subscribes to the barrel's OnBulletFire on wake, unsubscribes on destruction, and starts the
 * audio source for each shot in between.
 */
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;

namespace Orvanta.WeaponSystem;

/// <summary>Plays the shot sound when a bullet is fired, after a short delay.</summary>
public sealed class GunFireAudio : Behaviour
{
    public float delay = 0.05f;
    public AudioSource? source;
    public GunBarrel? barrel;

    protected override void OnWake()
    {
        if (barrel is not null) barrel.OnBulletFire += OnBulletFired;
    }

    protected override void OnDestroyed()
    {
        if (barrel is not null) barrel.OnBulletFire -= OnBulletFired;
    }

    private void OnBulletFired(Bullet bullet)
    {
        if (source is null) return;
        // A zero or negative delay plays at once, so PlayDelayed only receives positive values.
        if (delay <= 0f) source.Play();
        else source.PlayDelayed(delay);
    }
}

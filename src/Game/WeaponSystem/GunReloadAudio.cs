/*
 * Ties one audio source to the magazine's reload events: a start schedules Play after the delay,
 * and a cancel stops it. Completion is not handled, so a finished reload leaves the sound playing.
 */
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;

namespace Orvanta.WeaponSystem;

/// <summary>Plays the reload sound when a reload starts; a cancelled reload silences it.</summary>
public sealed class GunReloadAudio : Behaviour
{
    public float delay;
    public AudioSource? source;
    public GunMagazine? magazine;

    protected override void OnWake()
    {
        if (magazine is null) return;
        magazine.OnReloadStart += OnReloadStarted;
        magazine.OnReloadCancel += OnReloadCancelled;
    }

    protected override void OnDestroyed()
    {
        if (magazine is null) return;
        magazine.OnReloadStart -= OnReloadStarted;
        magazine.OnReloadCancel -= OnReloadCancelled;
    }

    private void OnReloadStarted() => Invoke(nameof(Play), delay);

    private void OnReloadCancelled()
    {
        // Drops a Play still waiting out its delay; stopping the source alone would let it sound
        // after the cancel.
        CancelInvoke(nameof(Play));
        source?.Stop();
    }

    private void Play() => source?.Play();
}

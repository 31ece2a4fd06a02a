/*
 * Subscribes to the animator's footstep and landing events while enabled and answers each with a
 * one-shot sound. An event passes silently when its clip weighs too little in the blend, or when
 * the needed source or clip is missing.
 */
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;

namespace Orvanta.Dunmere;

/// <summary>Plays a footstep or the landing from the animator's events, when the firing clip weighs enough in the blend.</summary>
public sealed class CharacterAudioController : Behaviour
{
    /// <summary>
    /// The limit itself is excluded: a clip at exactly 0.25 stays silent, one at 0.26 sounds.
    /// </summary>
    private const float MinimumClipWeight = 0.25f;

    public CharacterAnimator? animator;
    public AudioSource? landingSource;
    public AudioClip? landingClip;
    public AudioSource? footstepSource;
    public AudioClip[] footstepClips = [];

    protected override void OnEnable()
    {
        if (animator is null) return;
        animator.onFootstep += OnFootstep;
        animator.onLand += OnLand;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; without the removal, each re-enabling would add another handler and
        // double the sounds.
        if (animator is null) return;
        animator.onFootstep -= OnFootstep;
        animator.onLand -= OnLand;
    }

    private void OnFootstep(AnimationEvent animationEvent)
    {
        if (animationEvent.ClipWeight <= MinimumClipWeight || footstepClips.Length == 0 || footstepSource is null) return;
        footstepSource.PlayOneShot(footstepClips[Random.Shared.Next(footstepClips.Length)]);
    }

    private void OnLand(AnimationEvent animationEvent)
    {
        if (animationEvent.ClipWeight <= MinimumClipWeight || landingClip is null || landingSource is null) return;
        landingSource.PlayOneShot(landingClip);
    }
}

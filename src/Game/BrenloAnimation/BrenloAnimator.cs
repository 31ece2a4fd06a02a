using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>
/// Plays an <see cref="AnimationGroup"/> as a timeline: every frame its clock advances by the frame time × <see cref="speed"/>,
/// each step starts once the clock reaches its delay, gets progress while it runs and finishes at its end; a frame that
/// jumps past a step still starts, completes and finishes it. The run ends when the clock reaches the group's duration.
/// </summary>
public sealed class BrenloAnimator : Behaviour
{
    public AnimationTimeScale timeScale = AnimationTimeScale.deltaTime;

    public AnimationGroup animations = new();

    /// <summary>Multiplier of the frame time.</summary>
    public float speed = 1f;

    public UIEvent OnPlay { get; } = new();

    public UIEvent OnPause { get; } = new();

    public UIEvent OnContinue { get; } = new();

    public UIEvent OnStop { get; } = new();

    public UIEvent OnFinish { get; } = new();

    /// <summary>The group's duration taken at <see cref="Play"/>.</summary>
    public float PlayingDuration { get; private set; }

    /// <summary>The run's clock in seconds, already multiplied by <see cref="speed"/>.</summary>
    public float PlayingTime { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Every step back to waiting (targets keep their values), the animator idle with its clock at 0.</summary>
    public void ResetAnimator()
    {
        animations.ForEachAll(static step => step.Reset());
        IsPlaying = false;
        IsPaused = false;
        PlayingDuration = 0f;
        PlayingTime = 0f;
    }

    /// <summary>Starts a run from time 0, also while one is under way; steps capture their start values on the next advance.</summary>
    public void Play()
    {
        ResetAnimator();
        PlayingDuration = animations.GetDuration();
        IsPlaying = true;
        OnPlay.Invoke();
    }

    /// <summary>Stops every running step where it is, resets, and raises <see cref="OnStop"/> (also when idle).</summary>
    public void Stop()
    {
        animations.ForEachAll(static step => step.Stop());
        ResetAnimator();
        OnStop.Invoke();
    }

    /// <summary>Holds the clock and every running timed step.</summary>
    public void Pause()
    {
        animations.ForEach<TimeBasedAnimation>(static step => step.Pause());
        IsPaused = true;
        OnPause.Invoke();
    }

    /// <summary>Releases the clock and every held timed step.</summary>
    public void Continue()
    {
        animations.ForEach<TimeBasedAnimation>(static step => step.Continue());
        IsPaused = false;
        OnContinue.Invoke();
    }

    /// <summary>Resets and raises <see cref="OnFinish"/>; targets stay where they are.</summary>
    public void Finish()
    {
        ResetAnimator();
        OnFinish.Invoke();
    }

    /// <summary>The frame time chosen by <see cref="timeScale"/>.</summary>
    public float GetDeltaTime() => timeScale == AnimationTimeScale.unscaledDeltaTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    /// <summary>A step's raw progress at the current clock, 0..1; 0 for a step of no duration.</summary>
    public float CalculateAnimationProgress(AnimationBase step)
    {
        var delay = step.Delay;
        var total = step.GetTotalDuration();
        if (delay == total) return 0f;
        return Math.Clamp((PlayingTime - delay) / (total - delay), 0f, 1f);
    }

    /// <inheritdoc />
    protected override void OnFrame() => Advance(GetDeltaTime());

    /// <summary>Advances the clock by <paramref name="frameTime"/> seconds and runs the steps.</summary>
    internal void Advance(float frameTime)
    {
        if (!IsPlaying || IsPaused) return;
        PlayingTime += frameTime * speed;
        foreach (var step in animations.animations)
        {
            if (step.IsFinish) continue;
            if (PlayingTime >= step.Delay && !step.IsPlaying) step.Play();
            if (step is TimeBasedAnimation timed) timed.SetProgress(CalculateAnimationProgress(step));
            if (PlayingTime >= step.GetTotalDuration() && step.IsPlaying && !step.IsFinish) step.Finish();
            if (!IsPlaying) return;
        }
        if (PlayingTime >= PlayingDuration) Finish();
    }
}

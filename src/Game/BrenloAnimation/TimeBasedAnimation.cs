using Roadhaven.Engine.Animation;

namespace Orvanta.BrenloAnimation;

/// <summary>A step that lasts <see cref="Duration"/> seconds and applies eased progress while it plays.</summary>
public abstract class TimeBasedAnimation : AnimationBase
{
    /// <summary>Seconds of animator time from the step's start to its end.</summary>
    public float Duration;

    /// <summary>Maps raw progress 0..1 to eased progress.</summary>
    public AnimationCurve Ease = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The last eased progress applied.</summary>
    public float Progress;

    public bool IsPaused;

    public override float GetTotalDuration() => Delay + Duration;

    protected virtual void OnPause() { }

    protected virtual void OnContinue() { }

    /// <summary>Applies eased progress, which may leave 0..1 when the curve overshoots.</summary>
    protected virtual void OnProgress(float progress) { }

    /// <summary>Holds a playing, unfinished step.</summary>
    public void Pause()
    {
        if (!IsPlaying || IsFinish || IsPaused) return;
        IsPaused = true;
        OnPause();
    }

    /// <summary>Releases a held step.</summary>
    public void Continue()
    {
        if (!IsPlaying || IsFinish || !IsPaused) return;
        IsPaused = false;
        OnContinue();
    }

    /// <summary>Evaluates the ease at raw progress and applies it; only while playing, unfinished and not paused.</summary>
    public void SetProgress(float progress)
    {
        if (!IsPlaying || IsFinish || IsPaused) return;
        Progress = Ease.Evaluate(progress);
        OnProgress(Progress);
    }
}

using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>A step on an animator's timeline: it starts <see cref="Delay"/> seconds after the animator and is waiting, playing or finished.</summary>
public abstract class AnimationBase : IAnimation
{
    /// <summary>Seconds of animator time from the animator's start to this step's start.</summary>
    public float Delay;

    /// <summary>Started and not yet finished or stopped.</summary>
    public bool IsPlaying;

    /// <summary>Finished during the current run.</summary>
    public bool IsFinish;

    public abstract string Title { get; }

    string IAnimation.Title => Title;

    /// <summary>Seconds from the animator's start to this step's end.</summary>
    public virtual float GetTotalDuration() => Delay;

    protected virtual void OnPlay() { }

    protected virtual void OnStop() { }

    protected virtual void OnFinish() { }

    /// <summary>Starts a waiting step.</summary>
    public void Play()
    {
        if (IsPlaying || IsFinish) return;
        IsPlaying = true;
        IsFinish = false;
        OnPlay();
    }

    /// <summary>Stops a playing, unfinished step; its target stays where it is.</summary>
    public void Stop()
    {
        if (!IsPlaying || IsFinish) return;
        IsPlaying = false;
        IsFinish = false;
        OnStop();
    }

    /// <summary>Finishes a playing step.</summary>
    public void Finish()
    {
        if (!IsPlaying || IsFinish) return;
        IsPlaying = false;
        IsFinish = true;
        OnFinish();
    }

    /// <summary>Back to waiting, with no hook and the target left as it is.</summary>
    public void Reset()
    {
        IsPlaying = false;
        IsFinish = false;
    }

    /// <summary>"Label (target name)", with "none" when there is no target.</summary>
    protected static string TitleOf(string label, EngineObject? target) =>
        $"{label} ({(target.Exists() ? target!.Name : "none")})";
}

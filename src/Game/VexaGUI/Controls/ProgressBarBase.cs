using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.VexaGUI;

/// <summary>A bar that eases its shown value towards its target every frame: each frame closes frame time × <see cref="damping"/> of the gap.</summary>
public abstract class ProgressBarBase : Behaviour
{
    /// <summary>Eases by real time instead of scaled time.</summary>
    public bool unscaledTime;

    public float damping = 2f;

    public float targetValue;

    public float currentValue;

    /// <summary>Raised every frame with the shown value.</summary>
    public event ProgressCallback? OnProgressUpdate;

    protected override void OnFrame()
    {
        var step = GameMath.Clamp01((unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * damping);
        currentValue += (targetValue - currentValue) * step;
        OnProgress(currentValue);
        OnProgressUpdate?.Invoke(currentValue);
    }

    /// <summary>Shows <paramref name="progress"/> on the bar's target.</summary>
    protected abstract void OnProgress(float progress);

    /// <summary>Sets the target, clamped to 0..1; the bar eases towards it.</summary>
    public void SetValue(float value) => targetValue = GameMath.Clamp01(value);

    /// <summary>Sets target and shown value at once, clamped; the next frame shows it without easing.</summary>
    public void SetValueNow(float value)
    {
        targetValue = GameMath.Clamp01(value);
        currentValue = targetValue;
    }

    /// <summary>The target value.</summary>
    public float GetValue() => targetValue;
}

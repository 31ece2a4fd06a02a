using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;

namespace Orvanta.Utilities;

/// <summary>Shows a timer's progress on a progress bar at once, without the bar's easing, while enabled.</summary>
public sealed class TimerBar : Behaviour
{
    public TimerBehaviour? Timer { get; set; }

    public ProgressBarBase? ProgressBar { get; set; }

    protected override void OnEnable()
    {
        if (Timer is null || ProgressBar is null) return;
        Timer.onProgress += ProgressBar.SetValueNow;
        ProgressBar.SetValueNow(GameMath.Clamp01(Timer.ElapsedTime / Timer.Duration));
    }

    protected override void OnDisable()
    {
        if (Timer is not null && ProgressBar is not null) Timer.onProgress -= ProgressBar.SetValueNow;
    }
}

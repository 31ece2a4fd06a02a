using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>A progress bar shown as the normalised value of the slider on its object.</summary>
public sealed class SliderProgressBar : ProgressBarBase
{
    private Slider? _slider;

    protected override void OnWake() => _slider = GetComponent<Slider>();

    protected override void OnProgress(float progress)
    {
        if (_slider is not null) _slider.NormalizedValue = progress;
    }
}

using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>A progress bar shown as the fill of the circle shape on its object.</summary>
public sealed class CircleShapeProgressBar : ProgressBarBase
{
    private CircleShape? _circle;

    protected override void OnWake() => _circle = GetComponent<CircleShape>();

    protected override void OnProgress(float progress)
    {
        if (_circle is not null) _circle.Fill = progress;
    }
}

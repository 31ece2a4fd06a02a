using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>A progress bar shown as the fill amount of the image on its object.</summary>
public sealed class ImageProgressBar : ProgressBarBase
{
    private Image? _image;

    protected override void OnWake() => _image = GetComponent<Image>();

    protected override void OnProgress(float progress)
    {
        if (_image is not null) _image.FillAmount = progress;
    }
}

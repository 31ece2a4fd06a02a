using Roadhaven.Engine;
using Roadhaven.Engine.UI;

/// <summary>Keeps its blur image showing the current <see cref="BlurCamera.BlurSource"/>.</summary>
public sealed class BlurImage : Behaviour
{
    private BackgroundBlurImage? blurImage;

    protected override void OnWake()
    {
        blurImage = GetComponent<BackgroundBlurImage>();
        BlurCamera.OnSourceChange += ApplySource;
        ApplySource();
    }

    protected override void OnDestroyed() => BlurCamera.OnSourceChange -= ApplySource;

    private void ApplySource()
    {
        if (blurImage.Exists()) blurImage!.Source = BlurCamera.BlurSource;
    }
}

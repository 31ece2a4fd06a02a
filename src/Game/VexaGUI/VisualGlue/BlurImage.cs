using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI.Effects;

// In the global namespace, as the game names no namespace for this type.
/// <summary>Keeps its blur image showing the current <see cref="BlurCamera.BlurSource"/>.</summary>
public sealed class BlurImage : Behaviour
{
    private BackgroundBlurImage? _blurImage;

    protected override void OnWake()
    {
        _blurImage = GetComponent<BackgroundBlurImage>();
        BlurCamera.OnSourceChange += ApplySource;
        ApplySource();
    }

    protected override void OnDestroyed() => BlurCamera.OnSourceChange -= ApplySource;

    private void ApplySource()
    {
        if (_blurImage.Exists()) _blurImage!.Source = BlurCamera.BlurSource;
    }
}

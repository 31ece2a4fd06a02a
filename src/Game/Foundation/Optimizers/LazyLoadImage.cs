using Roadhaven.Engine.UI;

namespace Orvanta.Optimizers;

/// <summary>Shows a lazily loaded sprite on an image, and clears it when the sprite is released.</summary>
public sealed class LazyLoadImage : LazyLoadBehaviour<Sprite>
{
    public Image? targetImage;

    protected override void OnLoadComplete(Sprite asset)
    {
        if (targetImage is not null) targetImage.Sprite = asset;
    }

    protected override void OnUnload()
    {
        if (targetImage is not null) targetImage.Sprite = null;
    }
}

using Roadhaven.Engine.UI;

namespace Orvanta.CurrencySystem;

/// <summary>Shows the currency's icon on the image of its object.</summary>
public sealed class CurrencyIconImage : CurrencyComponentBase
{
    protected override void OnWake()
    {
        var image = GetComponent<Image>();
        if (image is null || Currency?.Icon is not { } icon) return;
        image.Sprite = Sprite.Create(icon);
    }
}

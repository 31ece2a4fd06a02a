using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MinimapSystem;

/// <summary>Shows the large map's texture on its raw image.</summary>
public sealed class LargeMapRenderImage : Behaviour
{
    protected override void OnWake()
    {
        if (GetComponent<RawImage>() is { } image) image.RenderTexture = MinimapSettings.GetInstance()?.LargeMapTexture;
    }
}

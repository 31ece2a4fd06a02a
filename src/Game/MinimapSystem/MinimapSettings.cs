using Orvanta.Utilities;
using Roadhaven.Engine.Rendering;

namespace Orvanta.MinimapSystem;

/// <summary>The two textures the map cameras draw into and the map images show.</summary>
public sealed class MinimapSettings : SingletonAsset<MinimapSettings>
{
    public RenderTexture? LargeMapTexture { get; init; }

    public RenderTexture? MinimapTexture { get; init; }
}

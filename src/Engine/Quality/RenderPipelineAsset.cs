using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Quality;

/// <summary>
/// The rendering settings of one quality level, read by the window host every frame: how far renderers are drawn, how
/// many lights shade a surface, whether surfaces show highlights, whether edges are multisampled and whether textures
/// are smoothed. Fixed once made,
/// so one level's settings never leak into another's.
/// </summary>
public sealed class RenderPipelineAsset : Asset
{
    private float _drawDistance = float.PositiveInfinity;
    private int _maxLights = Light.MaxLights;

    public RenderPipelineAsset(string name) : base(name)
    {
    }

    /// <summary>Renderers wholly farther than this many metres from the camera are not drawn; unlimited by default.</summary>
    public float DrawDistance
    {
        get => _drawDistance;
        init => _drawDistance = value > 0f ? value : float.PositiveInfinity;
    }

    /// <summary>How many of the brightest lights shade a surface, 1 to <see cref="Light.MaxLights"/>.</summary>
    public int MaxLights
    {
        get => _maxLights;
        init => _maxLights = Math.Clamp(value, 1, Light.MaxLights);
    }

    /// <summary>Whether smooth surfaces show highlights from the lights; off, every surface shades as rough.</summary>
    public bool SpecularHighlights { get; init; } = true;

    /// <summary>Whether edges are smoothed by multisampling, where the window has it (see the window's multisampling option).</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>Whether textures are filtered smoothly; off, they are sampled as sharp pixels.</summary>
    public bool SmoothTextures { get; init; } = true;
}

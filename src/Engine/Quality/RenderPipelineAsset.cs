namespace Roadhaven.Engine;

/// <summary>The rendering settings of one quality level; the window host draws the world at <see cref="RenderScale"/> of the window's size.</summary>
public sealed class RenderPipelineAsset : Asset
{
    private float _renderScale = 1f;

    public RenderPipelineAsset(string name) : base(name)
    {
    }

    /// <summary>The fraction of the window's resolution the world is drawn at, then stretched to the window; 0.1 to 2.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 2f) : 1f;
    }
}

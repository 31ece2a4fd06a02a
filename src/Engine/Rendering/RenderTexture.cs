namespace Roadhaven.Engine;

/// <summary>An image a camera can draw into; the window host creates its GPU side on first use.</summary>
public sealed class RenderTexture : Asset
{
    public RenderTexture(int width, int height) : base("RenderTexture")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }
}

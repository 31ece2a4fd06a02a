using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Rendering;

/// <summary>An image a camera can draw into; the window host creates its GPU side on first use.</summary>
public sealed class RenderTexture : Asset
{
    /// <summary>A render texture of that size in pixels, with a depth buffer.</summary>
    public RenderTexture(int width, int height) : base("RenderTexture")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>What a headless read gives: the clear colour of the last camera rendered into it on demand.</summary>
    internal Color HeadlessColor { get; set; } = Color.Clear;

    /// <summary>
    /// Copies the pixels into <paramref name="destination"/> the right way up (row 0 at the bottom), resizing it to match,
    /// and applies them. Headless the pixels are the clear colour of the last on-demand render, or transparent.
    /// </summary>
    public void ReadInto(Texture2D destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (WorldRenderer.Current is { } renderer)
        {
            renderer.ReadPixels(this, destination);
            return;
        }
        if (destination.Width != Width || destination.Height != Height) destination.Reinitialize(Width, Height);
        var (r, g, b, a) = HeadlessColor.ToBytes();
        var pixels = new byte[Width * Height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        destination.SetPixels(pixels);
        destination.Apply();
    }
}

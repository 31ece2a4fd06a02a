using Roadhaven.Engine.Rendering;

namespace Orvanta.Utilities;

/// <summary>Copies and resizes of textures.</summary>
public static class TextureExtensions
{
    /// <summary>A new texture of the render texture's size holding a copy of its pixels.</summary>
    public static Texture2D ToTexture(this RenderTexture renderTexture)
    {
        ArgumentNullException.ThrowIfNull(renderTexture);
        var texture = new Texture2D(renderTexture.Width, renderTexture.Height, renderTexture.Name);
        renderTexture.ReadInto(texture);
        return texture;
    }

    /// <summary>
    /// Resamples the texture to <paramref name="width"/> × <paramref name="height"/> (bilinear) and applies it; false,
    /// with the texture unchanged, when the size is not positive.
    /// </summary>
    public static bool ResizeTexture(this Texture2D texture, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (width <= 0 || height <= 0) return false;
        var resized = Resample(texture, width, height);
        texture.Reinitialize(width, height);
        texture.SetPixels(resized);
        texture.Apply();
        return true;
    }

    /// <summary>The sized form with width and height multiplied by <paramref name="multiplier"/>, truncated.</summary>
    public static bool ResizeTexture(this Texture2D texture, float multiplier) =>
        texture.ResizeTexture((int)(texture.Width * multiplier), (int)(texture.Height * multiplier));

    /// <summary>A new texture with the same pixels; resized by <paramref name="resolutionMultiplier"/> when it is not 1.</summary>
    public static Texture2D GenerateCopy(this Texture2D texture, float resolutionMultiplier = 1f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var copy = new Texture2D(texture.Width, texture.Height, texture.Name);
        copy.SetPixels(texture.Pixels);
        copy.Apply();
        if (resolutionMultiplier != 1f) copy.ResizeTexture(resolutionMultiplier);
        return copy;
    }

    private static byte[] Resample(Texture2D source, int width, int height)
    {
        var pixels = source.Pixels.ToArray();
        var result = new byte[width * height * 4];
        var scaleX = (float)source.Width / width;
        var scaleY = (float)source.Height / height;
        for (var y = 0; y < height; y++)
        {
            var sy = Math.Clamp((y + 0.5f) * scaleY - 0.5f, 0f, source.Height - 1);
            var y0 = (int)sy;
            var y1 = Math.Min(y0 + 1, source.Height - 1);
            var fy = sy - y0;
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Clamp((x + 0.5f) * scaleX - 0.5f, 0f, source.Width - 1);
                var x0 = (int)sx;
                var x1 = Math.Min(x0 + 1, source.Width - 1);
                var fx = sx - x0;
                for (var c = 0; c < 4; c++)
                {
                    float At(int px, int py) => pixels[(py * source.Width + px) * 4 + c];
                    var top = At(x0, y0) + (At(x1, y0) - At(x0, y0)) * fx;
                    var bottom = At(x0, y1) + (At(x1, y1) - At(x0, y1)) * fx;
                    result[(y * width + x) * 4 + c] = (byte)Math.Clamp((int)MathF.Round(top + (bottom - top) * fy), 0, 255);
                }
            }
        }
        return result;
    }
}

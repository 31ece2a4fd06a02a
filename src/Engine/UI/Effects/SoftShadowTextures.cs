using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Effects;

/// <summary>
/// The nine-slice textures soft shadows are drawn from: one per corner radius and blur in whole pixels, made on first
/// use and kept. Each holds one corner's fade in every corner and a one-pixel middle that stretches, so a shadow of
/// any size is one textured nine-patch. Window only.
/// </summary>
internal sealed class SoftShadowTextures : IDisposable
{
    // The fade is drawn for this core darkness exactly, and follows other darknesses closely: the tint scales it.
    private const float ProfileDarkness = 0.45f;

    private readonly Dictionary<(int Radius, int Blur), RL.Texture2D> _textures = new();

    /// <summary>
    /// The texture for a shadow whose outline has corners of <paramref name="radius"/> pixels and whose edge fades over
    /// <paramref name="blur"/> pixels centred on it; its border (the corner size) is <c>radius + blur</c> pixels.
    /// </summary>
    public RL.Texture2D Get(int radius, int blur)
    {
        if (_textures.TryGetValue((radius, blur), out var texture)) return texture;
        texture = Make(radius, blur);
        _textures[(radius, blur)] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) RL.Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static unsafe RL.Texture2D Make(int radius, int blur)
    {
        var border = radius + blur;
        var size = border * 2 + 1;
        var pixels = new byte[size * size * 4];
        var half = blur * 0.5f;
        // The outline's corner arc is centred half the blur plus the radius in from the texture's edge.
        var centre = half + radius;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Towards the nearest corner's arc centre; negative past it, inwards.
                var dx = centre - Math.Min(x + 0.5f, size - x - 0.5f);
                var dy = centre - Math.Min(y + 0.5f, size - y - 0.5f);
                // Distance outside the rounded outline (negative inside).
                var outside = new System.Numerics.Vector2(MathF.Max(dx, 0f), MathF.Max(dy, 0f)).Length();
                var distance = outside + MathF.Min(MathF.Max(dx, dy), 0f) - radius;
                var depth = blur < 1 ? (distance <= 0f ? 1f : 0f) : Math.Clamp((half - distance) / blur, 0f, 1f);
                // Stacked translucent layers darken as 1 - (1 - a)^n: the same curve, continuous.
                var alpha = (1f - MathF.Pow(1f - ProfileDarkness, depth)) / ProfileDarkness;
                var index = (y * size + x) * 4;
                pixels[index] = pixels[index + 1] = pixels[index + 2] = 255;
                pixels[index + 3] = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
            }
        fixed (byte* data = pixels)
        {
            var image = new RL.Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
            var texture = RL.Raylib.LoadTextureFromImage(image);
            RL.Raylib.SetTextureFilter(texture, RL.TextureFilter.Bilinear);
            return texture;
        }
    }
}

using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.World;

/// <summary>The maps' generated textures: soft noise for asphalt and grass, windowed facades and a patchwork of fields.</summary>
internal static class GeneratedTextures
{
    /// <summary>A tiling grey-white noise; tinted by the material colour it gives asphalt or grass a grain.</summary>
    public static Texture2D Grain(string name, int seed, float contrast)
    {
        var random = new Random(seed);
        var texture = new Texture2D(64, 64, name);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var value = 1f - contrast * (float)random.NextDouble();
                texture.SetPixel(x, y, new Color(value, value, value));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>One storey and one bay of a facade: a light wall with a dark window; tint by the wall colour.</summary>
    public static Texture2D Facade()
    {
        var texture = new Texture2D(16, 16, "Facade");
        var window = new Color(0.28f, 0.36f, 0.46f);
        var frame = new Color(0.85f, 0.85f, 0.85f);
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
            {
                var inWindow = x is >= 3 and <= 12 && y is >= 4 and <= 12;
                var onSill = x is >= 2 and <= 13 && y == 3;
                texture.SetPixel(x, y, inWindow ? window : onSill ? frame : Color.White);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A square patchwork of fields in crop colours with grass between, for mapping once over a whole countryside.</summary>
    public static Texture2D Fields(int size, int seed)
    {
        var random = new Random(seed);
        Color[] crops =
        [
            Color.FromHex("#C9B45A"), Color.FromHex("#8DAA4A"), Color.FromHex("#6F9A3E"), Color.FromHex("#A9883F"),
            Color.FromHex("#B9C46A"), Color.FromHex("#7C8F3A"), Color.FromHex("#D2C27A"),
        ];
        var grass = Color.FromHex("#6E9B4B");
        var texture = new Texture2D(size, size, "Fields");
        var cell = size / 12;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, Shade(grass, random, 0.08f));
        for (var fy = 0; fy < 12; fy++)
            for (var fx = 0; fx < 12; fx++)
            {
                if (random.NextDouble() < 0.3) continue;
                var crop = crops[random.Next(crops.Length)];
                var striped = random.NextDouble() < 0.5;
                for (var y = fy * cell + 1; y < (fy + 1) * cell - 1; y++)
                    for (var x = fx * cell + 1; x < (fx + 1) * cell - 1; x++)
                    {
                        var stripe = striped && ((x + y) / 2) % 2 == 0 ? 0.92f : 1f;
                        texture.SetPixel(x, y, Shade(crop * stripe, random, 0.05f));
                    }
            }
        texture.Apply();
        return texture;
    }

    private static Color Shade(Color color, Random random, float amount)
    {
        var k = 1f - amount * (float)random.NextDouble();
        return new Color(color.R * k, color.G * k, color.B * k);
    }
}

/*
 * Paints two sprites pixel by pixel into new textures, with row 0 at the bottom. Car asks the
 * shape tests below about each pixel and lets later shapes paint over earlier ones. Both methods
 * draw afresh on each call, so a caller that needs a picture repeatedly should keep the sprite.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.UI;

/// <summary>Generated interface pictures: the screen gradient and a small car picture.</summary>
public static class UIArt
{
    /// <summary>A vertical gradient, bright at the top.</summary>
    public static Sprite Gradient(Color top, Color bottom)
    {
        const int height = 256;
        var texture = new Texture2D(2, height, "Gradient");
        for (var y = 0; y < height; y++)
        {
            // Dividing by 255 makes row 0 exactly the bottom colour and row 255 exactly the top
            // one.
            var color = Color.Lerp(bottom, top, y / (height - 1f));
            texture.SetPixel(0, y, color);
            texture.SetPixel(1, y, color);
        }
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>A side view of a sports car in the accent colour, on a clear background.</summary>
    public static Sprite Car()
    {
        const int width = 256;
        const int height = 128;
        var texture = new Texture2D(width, height, "CarPicture");
        var body = UIPalette.Accent;
        var glass = Color.FromHex("#9CD3F2");
        var tyre = Color.FromHex("#111827");
        var rim = Color.FromHex("#C9D2E3");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = Color.Clear;
                // The order sets what covers what: body, glass, tyre, rim.
                if (InRoundedBox(x, y, 14, 26, 242, 66, 16)) color = body;
                if (InCabin(x, y)) color = body;
                if (InWindow(x, y)) color = glass;
                foreach (var cx in (ReadOnlySpan<float>)[64f, 192f])
                {
                    var d = MathF.Sqrt((x - cx) * (x - cx) + (y - 30f) * (y - 30f));
                    if (d < 26f) color = tyre;
                    if (d < 13f) color = rim;
                }
                texture.SetPixel(x, y, color);
            }
        }
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>
    /// The sides lean inwards: x runs from 70 to 200 at y = 60, but from 102 to 156 at y = 100.
    /// </summary>
    private static bool InCabin(int x, int y) => y >= 60 && y <= 100 && x >= 70 + (y - 60) * 0.8f && x <= 200 - (y - 60) * 1.1f;

    /// <summary>
    /// The last test leaves out x = 131 to 137, a pillar in body colour.
    /// </summary>
    private static bool InWindow(int x, int y) => y >= 66 && y <= 94 && x >= 84 + (y - 66) * 0.8f && x <= 186 - (y - 66) * 1.1f && Math.Abs(x - 134) > 3;

    private static bool InRoundedBox(float x, float y, float x0, float y0, float x1, float y1, float radius)
    {
        if (x < x0 || x > x1 || y < y0 || y > y1) return false;
        // Nearest point of the box shrunk by the radius; Clamp throws if a side is shorter than
        // two radii.
        var cx = Math.Clamp(x, x0 + radius, x1 - radius);
        var cy = Math.Clamp(y, y0 + radius, y1 - radius);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;
    }
}

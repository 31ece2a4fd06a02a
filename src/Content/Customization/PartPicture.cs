/*
 * Paints store pictures pixel by pixel into square textures and returns them as sprites. Both
 * methods start each pixel as backdrop and let later tests overwrite earlier ones, so the order of
 * the tests is the order of the layers.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Customization;

/// <summary>The store pictures of rims and spoilers, drawn at start-up.</summary>
internal static class PartPicture
{
    /// <summary>
    /// Rim scales with this value, but Spoiler uses fixed pixel positions meant for 128, so
    /// changing it alone would misplace the tail and wing.
    /// </summary>
    private const int Size = 128;
    private static readonly Color s_backdrop = Color.FromHex("#1D2638");
    private static readonly Color s_metal = Color.FromHex("#D5DAE3");
    private static readonly Color s_tyre = Color.FromHex("#0D1017");
    private static readonly Color s_trim = Color.FromHex("#FFB21E");

    /// <summary>A rim face on with <paramref name="spokes"/> spokes (0 for a solid dish).</summary>
    public static Sprite Rim(int spokes, float hub)
    {
        var texture = new Texture2D(Size, Size, "Rim Picture");
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x - Size / 2f;
                var dy = y - Size / 2f;
                // Distance from the centre as a share of the half width: 0 in the middle, 1 at the
                // edge, more in the corners, which stay backdrop.
                var d = MathF.Sqrt(dx * dx + dy * dy) / (Size / 2f);
                var color = s_backdrop;
                if (d < 0.95f) color = s_tyre;
                if (d < 0.72f)
                {
                    var angle = MathF.Atan2(dy, dx);
                    // The sine is zero once per spoke around the circle. With 5 spokes that is
                    // every 72 degrees, and the 0.22 limit makes each about 10 degrees wide. The
                    // absolute value keeps the pattern unbroken where the angle jumps from pi to
                    // -pi.
                    var onSpoke = spokes == 0 || MathF.Abs(MathF.Sin(angle * spokes / 2f)) < 0.22f;
                    color = d < hub || d > 0.64f || onSpoke ? s_metal : s_tyre;
                }
                texture.SetPixel(x, y, color);
            }
        }
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>A side view of a car's tail with a wing <paramref name="height"/> above it (0: no wing).</summary>
    public static Sprite Spoiler(float height, float chord)
    {
        var texture = new Texture2D(Size, Size, "Spoiler Picture");
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var color = s_backdrop;
                if (y > 20 && y < 56 && x > 8 && x < 120) color = s_metal;
                if (height > 0f)
                {
                    // With height 0.5 the top is 86, so the blade covers rows 81 to 85 and the
                    // struts rows 56 to 80, meeting without a gap. Heights above about 1.2 run out
                    // of the picture.
                    var top = 56 + height * 60f;
                    if (y > top - 6 && y < top && x > 30 && x < 30 + chord * 80f) color = s_trim;
                    if (y >= 56 && y <= top - 6 && (Math.Abs(x - 44) < 3 || Math.Abs(x - 30 - chord * 60f) < 3)) color = s_trim;
                }
                texture.SetPixel(x, y, color);
            }
        }
        texture.Apply();
        return Sprite.Create(texture);
    }
}

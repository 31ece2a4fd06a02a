/*
 * Paints the three flags pixel by pixel: each property hands Draw a rule that turns x and y into a
 * colour, and Draw fills and applies a new texture. Every read of a property paints another
 * texture, so SettingsTexts reads each once and keeps it in the locale.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content;

/// <summary>Small generated flag pictures for the language menu.</summary>
internal static class Flags
{
    private const int Width = 48;
    private const int Height = 32;

    // England's cross of Saint George stands for English.
    public static Texture2D English => Draw("FlagEnglish", (x, y) =>
        Math.Abs(x - Width / 2) < 4 || Math.Abs(y - Height / 2) < 4 ? Color.FromHex("#CE1124") : Color.White);

    /// <summary>
    /// Integer division puts the borders at rows 21 and 10: rows 21 to 31 are black, 10 to 20 red
    /// and 0 to 9 gold, which makes row 0 the bottom one.
    /// </summary>
    public static Texture2D German => Draw("FlagGerman", (_, y) =>
        y >= Height * 2 / 3 ? Color.FromHex("#000000") : y >= Height / 3 ? Color.FromHex("#DD0000") : Color.FromHex("#FFCE00"));

    public static Texture2D Turkish => Draw("FlagTurkish", (x, y) =>
    {
        // Squared distances avoid a root: the crescent is a disc of radius 9 minus one of radius 7
        // shifted 2.5 to the right.
        var outer = Math.Pow(x - 18, 2) + Math.Pow(y - 16, 2) < 81;
        var inner = Math.Pow(x - 20.5, 2) + Math.Pow(y - 16, 2) < 49;
        var star = Math.Abs(x - 31) + Math.Abs(y - 16) < 4;
        return (outer && !inner) || star ? Color.White : Color.FromHex("#E30A17");
    });

    private static Texture2D Draw(string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(Width, Height, name);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                texture.SetPixel(x, y, pixel(x, y));
        texture.Apply();
        return texture;
    }
}

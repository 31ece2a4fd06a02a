/*
 * Asks the fc-match program for a font file per face, loads those files through raylib, and
 * measures and draws interface text with them. The constructor does all the loading and needs an
 * open window, because the glyph atlases become GPU textures. Measuring and drawing both pick
 * their face through Get, so widths agree with what is drawn. Dispose releases the loaded faces,
 * after which none may be used.
 */
using System.Diagnostics;
using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI.Text;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI;

/// <summary>
/// The interface's fonts in a window: the system's sans family found through fontconfig, in four faces, loaded large with
/// mipmaps so text stays clean at every size; raylib's built-in font when none is found (logged once). Window only.
/// </summary>
internal sealed class UIFonts : ITextMeasurer, IDisposable
{
    private const int BaseSize = 64;
    private readonly RL.Font[] _faces = new RL.Font[4];
    /// <summary>
    /// True only for faces loaded from a file; the built-in font and slots sharing face 0 stay
    /// false, so Dispose unloads no font twice.
    /// </summary>
    private readonly bool[] _owned = new bool[4];

    public UIFonts()
    {
        var codepoints = Codepoints();
        // The order must match the index computed in Get: bit 1 is bold, bit 2 italic, 3 both.
        string[] patterns = ["sans", "sans:bold", "sans:italic", "sans:bold:italic"];
        for (var i = 0; i < 4; i++)
        {
            var path = FindFont(patterns[i]);
            if (path is not null)
            {
                var font = RL.Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
                if (font.GlyphCount > 0)
                {
                    // Mipmaps come first because trilinear filtering needs them, and before the
                    // struct is copied into _faces, so the copy holds the updated texture.
                    RL.Raylib.GenTextureMipmaps(ref font.Texture);
                    RL.Raylib.SetTextureFilter(font.Texture, RL.TextureFilter.Trilinear);
                    _faces[i] = font;
                    _owned[i] = true;
                    continue;
                }
            }
            // Face 0 is settled first, so a missing later face can reuse it.
            _faces[i] = i == 0 ? RL.Raylib.GetFontDefault() : _faces[0];
            if (i == 0) Log.Warning("No sans font was found through fontconfig; the interface uses raylib's built-in font.");
        }
    }

    public RL.Font Get(FontStyle style) => _faces[(int)style & 3];

    /// <inheritdoc />
    public float Width(string text, FontStyle style, float size, float spacing) => RL.Raylib.MeasureTextEx(Get(style), text, size, spacing).X;

    /// <summary>Draws one line of text centred on <paramref name="topCentre"/> (window pixels, origin top-left).</summary>
    public void DrawCentred(string text, Vector2 topCentre, int size, RL.Color color, FontStyle style = FontStyle.Normal)
    {
        // Measured with the same spacing of 1 as the draw call; a centre of 100 and width of 30
        // start the text at 85.
        var width = Width(text, style, size, 1f);
        RL.Raylib.DrawTextEx(Get(style), text, new Vector2(MathF.Round(topCentre.X - width / 2f), MathF.Round(topCentre.Y)), size, 1f, color);
    }

    public void Dispose()
    {
        for (var i = 0; i < 4; i++)
            if (_owned[i]) RL.Raylib.UnloadFont(_faces[i]);
        Array.Clear(_owned);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        // Skips 127 to 159, which are control characters.
        for (var c = 160; c < 256; c++) list.Add(c);
        // Latin Extended-A: Turkish needs ğ, ı, İ and ş, which Latin-1 lacks.
        for (var c = 0x100; c < 0x180; c++) list.Add(c);
        list.AddRange([0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2191, 0x2193, 0x2713, 0x2715, 0x2605, 0x25B6, 0x25C0, 0x25B2, 0x25BC, 0x2039, 0x203A, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D]);
        return list.ToArray();
    }

    private static string? FindFont(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when fc-match cannot be started, for example when it is not installed; null
            // selects the fallback.
            return null;
        }
    }
}

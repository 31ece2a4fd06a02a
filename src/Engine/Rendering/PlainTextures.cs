using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>Small single-colour textures for placeholders and checks, made on first use and shared for the run.</summary>
public static class PlainTextures
{
    private const int Size = 4;

    private static Texture2D? s_red;
    private static Texture2D? s_black;
    private static Texture2D? s_linearGray;

    /// <summary>Opaque pure red.</summary>
    public static Texture2D Red => s_red ??= Plain("Red", new Color(1f, 0f, 0f, 1f));

    /// <summary>Opaque black.</summary>
    public static Texture2D Black => s_black ??= Plain("Black", new Color(0f, 0f, 0f, 1f));

    /// <summary>Opaque middle grey: half intensity in every channel.</summary>
    public static Texture2D LinearGray => s_linearGray ??= Plain("Linear Gray", new Color(0.5f, 0.5f, 0.5f, 1f));

    [RunStateReset]
    private static void Reset()
    {
        s_red = null;
        s_black = null;
        s_linearGray = null;
    }

    private static Texture2D Plain(string name, Color color)
    {
        var texture = new Texture2D(Size, Size, name);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                texture.SetPixel(x, y, color);
        texture.Apply();
        return texture;
    }
}

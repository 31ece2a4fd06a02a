using Raylib_cs;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>The interface's colours as window tests recognise them on a screenshot.</summary>
public static class Colours
{
    /// <summary>The amber of buttons, the loading spinner and the showroom stage.</summary>
    public static bool IsAmber(Color c) => c.R > 200 && c.G > 130 && c.G < 220 && c.B < 90;

    /// <summary>The near-white of text and icons.</summary>
    public static bool IsBright(Color c) => c.R > 220 && c.G > 220 && c.B > 220;
}

using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>The size of the screen in pixels: the window's, or a fixed size headless.</summary>
public static class Screen
{
    /// <summary>Width in pixels; 1280 headless unless the host sets it.</summary>
    public static int Width { get; internal set; } = 1280;

    /// <summary>Height in pixels; 720 headless unless the host sets it.</summary>
    public static int Height { get; internal set; } = 720;

    /// <summary>Sets the headless screen size (tests of screen geometry).</summary>
    public static void SetHeadlessSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    [RunStateReset]
    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
    }
}

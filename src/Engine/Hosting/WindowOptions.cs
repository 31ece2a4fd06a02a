using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Hosting;

/// <summary>How the window host opens its window.</summary>
public sealed class WindowOptions
{
    /// <summary>The window's width in pixels at opening.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>The window's height in pixels at opening.</summary>
    public int Height { get; set; } = 720;

    /// <summary>The window's title.</summary>
    public string Title { get; set; } = "Roadhaven";

    /// <summary>The most frames drawn per second; 0 draws as fast as it can.</summary>
    public int FrameRateLimit { get; set; } = 60;

    /// <summary>Draws as fast as it can whatever the frame-rate setting says (measured runs).</summary>
    public bool Uncapped { get; set; }

    /// <summary>Whether the player may resize the window; <see cref="Screen"/> follows.</summary>
    public bool Resizable { get; set; } = true;

    /// <summary>
    /// Whether the window gets 4x multisampling, which smooths edges: null (the default) asks for it except on a software
    /// GL renderer, where it doubles the frame; true or false as the player set it. The quality level may still turn it off.
    /// </summary>
    public bool? Multisampling { get; set; }
}

using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>
/// The scissor clip of masks and scroll views while the interface draws: a rectangle in bottom-left screen pixels,
/// handed to raylib only when it changes. Window only.
/// </summary>
internal sealed class PaintClip
{
    private int _screenHeight;

    /// <summary>The clip in force, or null for the whole screen.</summary>
    public RectBounds? Active { get; private set; }

    /// <summary>Whether the clip in force has no area, so nothing under it shows.</summary>
    public bool HidesAll => Active is { Width: <= 0f } or { Height: <= 0f };

    /// <summary>Starts a frame on a screen of that height with no clip (the last frame ended with none).</summary>
    public void BeginFrame(int screenHeight)
    {
        _screenHeight = screenHeight;
        Active = null;
    }

    /// <summary>Clips drawing to <paramref name="clip"/>, or to nothing for null.</summary>
    public void Set(RectBounds? clip)
    {
        if (clip == Active) return;
        if (Active is not null) RL.Raylib.EndScissorMode();
        Active = clip;
        if (clip is { } c && c.Width > 0f && c.Height > 0f)
            RL.Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(_screenHeight - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    /// <summary>The rectangle moved between raylib's top-left pixel frame and the clip's bottom-left one (either way).</summary>
    public RectBounds Flip(RectBounds rect) => new(rect.X, _screenHeight - rect.YMax, rect.Width, rect.Height);
}

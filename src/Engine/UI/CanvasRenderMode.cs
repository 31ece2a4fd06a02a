namespace Roadhaven.Engine.UI;

/// <summary>Where a canvas draws.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen, scaled from the reference resolution.</summary>
    ScreenSpace,

    /// <summary>In the world, placed by its transform (name tags, info boxes); drawn projected through the main camera and not hit by pointers.</summary>
    WorldSpace,
}

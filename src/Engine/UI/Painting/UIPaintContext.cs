using Roadhaven.Engine.UI.Effects;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>What the painters share while the interface draws: GPU textures, fonts, the background blur and the clip. Window only.</summary>
internal sealed class UIPaintContext : IDisposable
{
    public UITextures Textures { get; } = new();

    public BackgroundBlurFilter Blur { get; } = new();

    /// <summary>The interface's fonts, which also measure its text.</summary>
    public UIFonts Fonts { get; } = new();

    public PaintClip Clip { get; } = new();

    /// <summary>The fade textures soft shadows draw from.</summary>
    public SoftShadowTextures Shadows { get; } = new();

    public void Dispose()
    {
        Blur.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
        Shadows.Dispose();
    }
}

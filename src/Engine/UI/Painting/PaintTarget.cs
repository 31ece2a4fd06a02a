namespace Roadhaven.Engine.UI.Painting;

/// <summary>Where one graphic draws this frame: its screen quad, the pixels per canvas unit there, and the alpha of its canvas groups.</summary>
internal readonly record struct PaintTarget(ScreenQuad Quad, float PixelsPerUnit, float Alpha);

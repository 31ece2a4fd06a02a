namespace Roadhaven.Engine.Rendering;

/// <summary>What a texture shows outside its 0..1 coordinates.</summary>
public enum TextureWrapMode
{
    /// <summary>The image tiles.</summary>
    Repeat,
    /// <summary>The edge pixels stretch on; nothing bleeds in from the opposite edge.</summary>
    Clamp,
}

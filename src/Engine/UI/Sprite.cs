using System.Numerics;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.UI;

/// <summary>A region of a texture, with border widths in pixels for sliced drawing (left, bottom, right, top).</summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture2D texture, RectBounds region, Vector4 border = default, string? name = null) : base(name ?? texture.Name)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Region = region;
        Border = border;
    }

    /// <summary>A sprite over the whole texture.</summary>
    public static Sprite Create(Texture2D texture, Vector4 border = default) =>
        new(texture, new RectBounds(0f, 0f, texture.Width, texture.Height), border);

    public Texture2D Texture { get; }

    /// <summary>The region in texture pixels, bottom-left origin.</summary>
    public RectBounds Region { get; }

    /// <summary>Border widths in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }
}

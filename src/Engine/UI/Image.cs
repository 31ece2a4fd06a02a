using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI.Painting;

namespace Roadhaven.Engine.UI;

/// <summary>A sprite or a plain colour in the rectangle: simple, sliced or filled (horizontal, vertical, radial).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private UIMaterial? _material;

    /// <summary>The picture; without one the rectangle is filled with <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The drawn fraction of a filled image, kept within 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = GameMath.Clamp01(value);
    }

    /// <summary>Horizontal and vertical fills grow from the left or bottom, else from the right or top.</summary>
    public bool FillFromStart { get; set; } = true;

    /// <summary>Radial fills turn clockwise from the top when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Multiplies sliced borders (canvas units per sprite pixel).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>This image's own shader values, made on first use; setting one replaces them.</summary>
    public UIMaterial Material
    {
        get => _material ??= new UIMaterial();
        set => _material = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether the image has shader values of its own.</summary>
    public bool HasMaterial => _material is not null;

    /// <inheritdoc />
    private protected override GraphicPainter CreatePainter() => new ImagePainter(this);
}

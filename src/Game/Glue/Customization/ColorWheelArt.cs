/*
 * Paints the picker's face into a square texture pixel by pixel, on the processor. Each frame
 * compares the picker's hue and colour with those last drawn and calls Draw only on a difference,
 * since a redraw visits all 36,864 pixels. Draw works in coordinates centred on the texture, from
 * -0.5 to 0.5, the scale in which the ring and square constants are given.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Customization;

/// <summary>
/// Draws the colour picker's face: a ring of hues around a square of saturation (across) and brightness (up) in the
/// chosen hue, redrawn when the hue changes, with a ring around the chosen colour.
/// </summary>
public sealed class ColorWheelArt : Behaviour
{
    public const float HueCircleInner = 0.4f;
    /// <summary>
    /// The square's corners lie about 0.368 from the centre (0.26 times the root of 2), inside the
    /// ring's 0.4. A larger square could have its corners cut by the ring, which is tested first.
    /// </summary>
    public const float SquareHalf = 0.26f;
    private const int Size = 192;

    public ColorPicker? picker;

    public Image? image;

    private Texture2D? _texture;
    /// <summary>
    /// Lies outside a hue range of 0 to 1, so the first frame draws.
    /// </summary>
    private float _drawnHue = -1f;
    private Color _drawnColor;

    /// <summary>A material the picker accepts, holding the ring's inner radius and the square's half size.</summary>
    public static UIMaterial PickerMaterial()
    {
        var material = new UIMaterial(ColorPicker.SHADER_NAME);
        material.SetFloat("_HueCircleInner", HueCircleInner);
        material.SetFloat("_SVSquareSize", SquareHalf);
        return material;
    }

    protected override void OnWake()
    {
        _texture = new Texture2D(Size, Size, "Colour Wheel");
        if (image is not null) image.Sprite = Sprite.Create(_texture);
    }

    protected override void OnFrame()
    {
        if (picker is null || _texture is null) return;
        var color = picker.color;
        // The hue is compared as well because a grey has the same colour at every hue, yet the
        // square must still be repainted.
        if (picker.h == _drawnHue && color == _drawnColor) return;
        _drawnHue = picker.h;
        _drawnColor = color;
        Draw(picker.h, picker.s, picker.v);
    }

    private void Draw(float hue, float saturation, float value)
    {
        var markX = (saturation * 2f - 1f) * SquareHalf;
        var markY = (value * 2f - 1f) * SquareHalf;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // The half pixel samples the pixel's centre, so the face is symmetric about zero.
                var px = (x + 0.5f) / Size - 0.5f;
                var py = (y + 0.5f) / Size - 0.5f;
                var distance = MathF.Sqrt(px * px + py * py);
                var color = Color.Clear;
                if (distance < 0.5f && distance > HueCircleInner)
                    color = Hsv(MathF.Atan2(py, px) / (2f * MathF.PI) + 1f, 1f, 1f);
                else if (MathF.Abs(px) <= SquareHalf && MathF.Abs(py) <= SquareHalf)
                    color = Hsv(hue, (px + SquareHalf) / (2f * SquareHalf), (py + SquareHalf) / (2f * SquareHalf));
                var mark = MathF.Sqrt((px - markX) * (px - markX) + (py - markY) * (py - markY));
                if (mark > 0.022f && mark < 0.034f) color = Color.White;
                _texture!.SetPixel(x, y, color);
            }
        }
        _texture!.Apply();
    }

    /// <summary>
    /// Takes any hue and keeps its fraction, so the ring can pass 0.5 to 1.5. At full saturation
    /// and brightness, 1.25 gives sector 1 with f 0.5, hence (0.5, 1, 0).
    /// </summary>
    private static Color Hsv(float hue, float saturation, float value)
    {
        var sector = (hue - MathF.Floor(hue)) * 6f;
        var f = sector - MathF.Floor(sector);
        var p = value * (1f - saturation);
        var q = value * (1f - saturation * f);
        var t = value * (1f - saturation * (1f - f));
        // A tiny negative hue can round to a fraction of exactly 1 and so to sector 6; the
        // remainder turns that into sector 0, red.
        return ((int)MathF.Floor(sector) % 6) switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}

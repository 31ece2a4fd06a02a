using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

// In the global namespace, as the game names no namespace for this type.
/// <summary>
/// A hue ring around a saturation-value square, drawn by the "UI/ColorPicker" shader of its image. A press picks the
/// area it lands in; dragging keeps changing that area's values (clamped in the square, following the angle on the
/// ring) until the pointer is lifted. Every change, also one made by code, raises <see cref="onColorChanged"/>.
/// </summary>
public sealed class ColorPicker : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public enum PointerDownLocation
    {
        HueCircle = 0,
        SVSquare = 1,
        Outside = 2,
    }

    public const string SHADER_NAME = "UI/ColorPicker";
    private const string HSV_PROPERTY = "_HSV";
    private const string ASPECT_RATIO_PROPERTY = "_AspectRatio";
    private const string HUE_CIRCLE_INNER_PROPERTY = "_HueCircleInner";
    private const string SV_SQUARE_SIZE_PROPERTY = "_SVSquareSize";
    private const float ONE_OVER_TWO_PI = 0.15915494f;

    /// <summary>The shader a material is made from when the image's own is wrong.</summary>
    public string? colorPickerShader = SHADER_NAME;
    public UIMaterial? generatedMaterial;
    public PointerDownLocation pointerDownLocation = PointerDownLocation.Outside;
    private RectTransform? _rectTransform;
    private Image? _image;
    public float h;
    public float s;
    public float v;
    public event Action<Color>? onColorChanged;

    /// <summary>The chosen colour; setting it converts to hue, saturation and value and raises the change event.</summary>
    public Color color
    {
        get => FromHsv(h, s, v);
        set
        {
            (h, s, v) = ToHsv(value);
            ApplyColor();
        }
    }

    private bool IsMaterialRight =>
        _image.Exists() && _image!.HasMaterial && _image.Material.Shader == SHADER_NAME;

    protected override void OnWake()
    {
        _rectTransform = GetComponent<RectTransform>();
        _image = GetComponent<Image>();
        h = s = v = 0f;
        if (IsMaterialRight)
        {
            ApplyColor();
            return;
        }
        Log.Warning("Color picker requires image material with UI/ColorPicker shader.", this);
        if (Application.IsPlaying && colorPickerShader is not null) generatedMaterial = new UIMaterial(colorPickerShader);
        if (_image.Exists() && generatedMaterial is not null) _image!.Material = generatedMaterial;
    }

    protected override void OnFrame()
    {
        if (!IsMaterialRight || !_rectTransform.Exists() || _rectTransform!.Height <= 0f) return;
        _image!.Material.SetFloat(ASPECT_RATIO_PROPERTY, _rectTransform.Width / _rectTransform.Height);
    }

    protected override void OnDestroyed() => generatedMaterial = null;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsMaterialRight) return;
        var position = GetRelativePosition(eventData);
        var distance = position.Length();
        if (distance < 0.5f && distance > _image!.Material.GetFloat(HUE_CIRCLE_INNER_PROPERTY))
        {
            pointerDownLocation = PointerDownLocation.HueCircle;
            SetHue(position);
            ApplyColor();
            return;
        }
        var half = _image!.Material.GetFloat(SV_SQUARE_SIZE_PROPERTY);
        if (position.X < -half || position.X > half || position.Y < -half || position.Y > half) return;
        pointerDownLocation = PointerDownLocation.SVSquare;
        SetSaturationValue(position, half);
        ApplyColor();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsMaterialRight || pointerDownLocation == PointerDownLocation.Outside) return;
        var position = GetRelativePosition(eventData);
        if (pointerDownLocation == PointerDownLocation.HueCircle) SetHue(position);
        else SetSaturationValue(position, _image!.Material.GetFloat(SV_SQUARE_SIZE_PROPERTY));
        ApplyColor();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsMaterialRight) pointerDownLocation = PointerDownLocation.Outside;
    }

    /// <summary>The pointer in the picking square's coordinates: the centre at (0, 0), the edges at ±0.5.</summary>
    public Vector2 GetRelativePosition(PointerEventData eventData)
    {
        var square = GetSquaredRect();
        if (square.Width <= 0f) return Vector2.Zero;
        var local = _rectTransform!.WorldToLocal(eventData.Position);
        return new Vector2(
            InverseLerpUnclamped(square.XMin, square.XMax, local.X) - 0.5f,
            InverseLerpUnclamped(square.YMin, square.YMax, local.Y) - 0.5f);
    }

    /// <summary>The largest square centred in the rectangle, in its local coordinates.</summary>
    public RectBounds GetSquaredRect()
    {
        if (!_rectTransform.Exists()) return default;
        var rect = _rectTransform!.Rect;
        var side = MathF.Min(rect.Width, rect.Height);
        var centre = rect.Center;
        return new RectBounds(centre.X - side / 2f, centre.Y - side / 2f, side, side);
    }

    public static float InverseLerpUnclamped(float min, float max, float value) => (value - min) / (max - min);

    private void SetHue(Vector2 position)
    {
        var turns = MathF.Atan2(position.Y, position.X) * ONE_OVER_TWO_PI + 1f;
        h = turns - MathF.Floor(turns);
    }

    private void SetSaturationValue(Vector2 position, float half)
    {
        if (half == 0f)
        {
            s = v = 0f;
            return;
        }
        s = GameMath.Clamp01((position.X + half) / (2f * half));
        v = GameMath.Clamp01((position.Y + half) / (2f * half));
    }

    private void ApplyColor()
    {
        if (_image.Exists()) _image!.Material.SetColor(HSV_PROPERTY, new Color(h, s, v, 0f));
        onColorChanged?.Invoke(color);
    }

    /// <summary>Hue in 0..1 with saturation and value; values above 1 give bright colours.</summary>
    private static Color FromHsv(float hue, float saturation, float value)
    {
        var sector = (hue - MathF.Floor(hue)) * 6f;
        var index = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = value * (1f - saturation);
        var q = value * (1f - saturation * f);
        var t = value * (1f - saturation * (1f - f));
        return index switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    private static (float Hue, float Saturation, float Value) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var delta = max - min;
        if (max <= 0f) return (0f, 0f, 0f);
        var saturation = delta / max;
        if (delta <= 0f) return (0f, saturation, max);
        float hue;
        if (max == c.R) hue = (c.G - c.B) / delta / 6f;
        else if (max == c.G) hue = ((c.B - c.R) / delta + 2f) / 6f;
        else hue = ((c.R - c.G) / delta + 4f) / 6f;
        if (hue < 0f) hue += 1f;
        return (hue, saturation, max);
    }
}

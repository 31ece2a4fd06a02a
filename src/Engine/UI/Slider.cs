using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle and a handle; pressing or
/// dragging sets it from the pointer's place along the slider.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    /// <summary>Stretched from the start to the value; may be null.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value; may be null.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Raised with the new value when it changes through <see cref="Value"/> or the pointer.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            SetValueWithoutNotify(_value);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            SetValueWithoutNotify(_value);
        }
    }

    /// <summary>The value, kept within the range; setting a new one raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetValueWithoutNotify(value);
            if (_value != old) OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => GameMath.Approximately(_minValue, _maxValue) ? 0f : GameMath.InverseLerp(_minValue, _maxValue, _value);
        set => Value = GameMath.Lerp(_minValue, _maxValue, value);
    }

    /// <summary>Sets the value (clamped, rounded when whole) and the visuals without raising the change event.</summary>
    public void SetValueWithoutNotify(float value)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        value = Math.Clamp(value, low, high);
        if (WholeNumbers) value = MathF.Round(value);
        _value = value;
        UpdateVisuals();
    }

    /// <inheritdoc />
    protected internal override void OnWake()
    {
        base.OnWake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        var area = FillRect?.ParentRect ?? HandleRect?.ParentRect ?? RectTransform;
        var local = area.WorldToLocal(screenPoint);
        var rect = area.Rect;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - rect.XMin) / rect.Width,
            SliderDirection.RightToLeft => (rect.XMax - local.X) / rect.Width,
            SliderDirection.BottomToTop => (local.Y - rect.YMin) / rect.Height,
            _ => (rect.YMax - local.Y) / rect.Height,
        };
        if (float.IsFinite(t)) NormalizedValue = GameMath.Clamp01(t);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (vertical)
            {
                if (reverse) min.Y = 1f - t;
                else max.Y = t;
            }
            else
            {
                if (reverse) min.X = 1f - t;
                else max.X = t;
            }
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            var place = reverse ? 1f - t : t;
            HandleRect.AnchorMin = vertical ? new Vector2(0f, place) : new Vector2(place, 0f);
            HandleRect.AnchorMax = vertical ? new Vector2(1f, place) : new Vector2(place, 1f);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}

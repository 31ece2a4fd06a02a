using System.Numerics;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Orvanta.Utilities;

/// <summary>
/// A steering wheel turned with a finger: the pointer's angle around the wheel's centre turns it up to
/// ±<see cref="maximumSteeringAngle"/>, it springs back when let go, and it sends −1 (full left) to 1 (full right).
/// </summary>
public sealed class OnScreenSteeringWheel : OnScreenControl, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float DeadRadius = 20f;

    public float maximumSteeringAngle = 400f;
    public float returnToCenterSpeed = 1200f;
    public Graphic? steeringWheelGraphic;
    public string m_ControlPath = string.Empty;
    private Vector2 _centerPoint;
    private RectTransform? _rectT;
    private float _wheelAngle;
    private bool _wheelBeingHeld;
    private float _wheelPrevAngle;

    protected override string ControlPathInternal
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    /// <summary>The wheel's turn as a fraction of its maximum.</summary>
    public float GetClampedValue() => _wheelAngle / maximumSteeringAngle;

    protected override void OnFirstFrame() => UpdateCenter();

    public void OnPointerDown(PointerEventData eventData)
    {
        // The wheel may have moved with a window resize or a layout change since the last touch.
        UpdateCenter();
        _wheelBeingHeld = true;
        _wheelPrevAngle = AngleOf(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var position = eventData.Position;
        var angle = AngleOf(position);
        if (Vector2.Distance(position, _centerPoint) > DeadRadius)
        {
            var change = angle - _wheelPrevAngle;
            _wheelAngle += position.X > _centerPoint.X ? change : -change;
        }
        _wheelPrevAngle = angle;
        _wheelAngle = Math.Clamp(_wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        OnDrag(eventData);
        _wheelBeingHeld = false;
    }

    protected override void OnFrame()
    {
        if (!_wheelBeingHeld && !IsApproximatelyZero(_wheelAngle))
        {
            var step = returnToCenterSpeed * Time.DeltaTime;
            _wheelAngle = MathF.Abs(_wheelAngle) <= step ? 0f : _wheelAngle - MathF.Sign(_wheelAngle) * step;
        }
        if (_rectT is not null) _rectT.Transform.LocalEulerAngles = new Vector3(0f, 0f, -_wheelAngle);
        SendValueToControl(_wheelAngle / maximumSteeringAngle);
    }

    private void UpdateCenter()
    {
        _rectT = steeringWheelGraphic?.RectTransform;
        if (_rectT is null) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        _rectT.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) * 0.5f;
        _centerPoint = new Vector2(middle.X, middle.Y);
    }

    /// <summary>The unsigned angle in degrees between the screen's up and the direction from the centre to the point.</summary>
    private float AngleOf(Vector2 point)
    {
        var direction = point - _centerPoint;
        var lengths = direction.Length();
        if (lengths < 1e-15f) return 0f;
        var cosine = Math.Clamp(direction.Y / lengths, -1f, 1f);
        return MathF.Acos(cosine) * (180f / MathF.PI);
    }

    private static bool IsApproximatelyZero(float value) =>
        MathF.Abs(value) < MathF.Max(MathF.Abs(value) * 0.000001f, float.Epsilon * 8f);
}

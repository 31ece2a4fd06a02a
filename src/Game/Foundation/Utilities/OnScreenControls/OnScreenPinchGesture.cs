using System.Numerics;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;

namespace Orvanta.Utilities;

/// <summary>
/// A two-finger pinch: each drag sends the change of the fingers' distance times <see cref="multiplier"/> (spreading is
/// positive). The distance starts again from the first two-finger drag whenever a finger goes down or up and after
/// the control is enabled again, so no stale distance makes a jump.
/// </summary>
public sealed class OnScreenPinchGesture : OnScreenControl, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public float multiplier = 0.01f;
    public string m_ControlPath = string.Empty;
    private float _pinchValue;
    private float _lastPointerDistance;
    private readonly Dictionary<int, Vector2> _pointers = new();
    private readonly List<int> _pointerIds = new();

    protected override string ControlPathInternal
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    /// <summary>The value last sent.</summary>
    public float PinchValue => _pinchValue;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_pointers.ContainsKey(eventData.PointerId)) _pointerIds.Add(eventData.PointerId);
        _pointers[eventData.PointerId] = eventData.Position;
        Restart();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_pointers.ContainsKey(eventData.PointerId)) return;
        _pointers[eventData.PointerId] = eventData.Position;
        var value = 0f;
        var distance = 0f;
        if (_pointers.Count == 2)
        {
            distance = Vector2.Distance(_pointers[_pointerIds[0]], _pointers[_pointerIds[1]]);
            var previous = _lastPointerDistance == 0f ? distance : _lastPointerDistance;
            value = (distance - previous) * multiplier;
        }
        _pinchValue = value;
        _lastPointerDistance = distance;
        SendValueToControl(value);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pointers.Remove(eventData.PointerId);
        _pointerIds.Remove(eventData.PointerId);
        Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pointers.Clear();
        _pointerIds.Clear();
        _pinchValue = 0f;
        _lastPointerDistance = 0f;
    }

    private void Restart()
    {
        _pinchValue = 0f;
        _lastPointerDistance = 0f;
        SendValueToControl(0f);
    }
}

using System.Numerics;
using Roadhaven.Engine;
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
    private float pinchValue;
    private float lastPointerDistance;
    private readonly Dictionary<int, Vector2> pointers = new();
    private readonly List<int> pointerIds = new();

    protected override string ControlPathInternal
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    /// <summary>The value last sent.</summary>
    public float PinchValue => pinchValue;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!pointers.ContainsKey(eventData.PointerId)) pointerIds.Add(eventData.PointerId);
        pointers[eventData.PointerId] = eventData.Position;
        Restart();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!pointers.ContainsKey(eventData.PointerId)) return;
        pointers[eventData.PointerId] = eventData.Position;
        var value = 0f;
        var distance = 0f;
        if (pointers.Count == 2)
        {
            distance = Vector2.Distance(pointers[pointerIds[0]], pointers[pointerIds[1]]);
            var previous = lastPointerDistance == 0f ? distance : lastPointerDistance;
            value = (distance - previous) * multiplier;
        }
        pinchValue = value;
        lastPointerDistance = distance;
        SendValueToControl(value);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pointers.Remove(eventData.PointerId);
        pointerIds.Remove(eventData.PointerId);
        Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        pointers.Clear();
        pointerIds.Clear();
        pinchValue = 0f;
        lastPointerDistance = 0f;
    }

    private void Restart()
    {
        pinchValue = 0f;
        lastPointerDistance = 0f;
        SendValueToControl(0f);
    }
}

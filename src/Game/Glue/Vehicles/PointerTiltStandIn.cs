using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// The desktop has no accelerometer, so this pad stands in for tilting the device: a pointer held on it tilts the
/// device sideways by its distance from the pad's middle (full tilt, 1 g, at either edge); letting go levels it.
/// </summary>
public sealed class PointerTiltStandIn : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => Tilt(eventData.Position);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => Tilt(eventData.Position);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => Level();

    protected override void OnDisable() => Level();

    private void Tilt(Vector2 pointer)
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var halfWidth = (corners[2].X - corners[0].X) * 0.5f;
        if (halfWidth <= 0f) return;
        var middle = (corners[0].X + corners[2].X) * 0.5f;
        SetSideways(Math.Clamp((pointer.X - middle) / halfWidth, -1f, 1f));
    }

    private static void Level() => SetSideways(0f);

    private static void SetSideways(float g) => InputSystem.Accelerometer.Acceleration = InputSystem.Accelerometer.Acceleration with { X = g };
}

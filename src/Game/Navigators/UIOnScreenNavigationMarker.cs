using System.Globalization;
using System.Numerics;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Orvanta.Navigators;

/// <summary>A screen marker over its destination, held inside the screen's margin when the destination is off screen, with its distance.</summary>
public sealed class UIOnScreenNavigationMarker : Behaviour
{
    public float margin = 50f;

    public Label distanceText = null!;

    public OnScreenNavigationMarker? marker;

    private Camera? _screenCamera;

    private RectTransform _rectTransform = null!;

    private int _shownDistance = -1;

    protected override void OnWake() => _rectTransform = SceneObject.GetComponent<RectTransform>()!;

    protected override void OnEnable() => _screenCamera = Camera.Main;

    public void SetMarker(OnScreenNavigationMarker value) => marker = value;

    protected override void OnLateFrame()
    {
        if (marker is null) return;
        if (!_screenCamera.Exists() || !_screenCamera!.IsActiveAndEnabled) _screenCamera = Camera.Main;
        if (_screenCamera is null) return;
        var destination = marker.Destination.Position;
        var point = _screenCamera.CalculateNearestScreenPoint(destination, margin);
        PlaceAtScreenPoint(new Vector2(point.X, point.Y));
        var distance = Vector3.Distance(_screenCamera.Transform.Position, destination).ToCeilInt();
        // The text is made again only when the whole metres change, not every frame.
        if (distance == _shownDistance) return;
        _shownDistance = distance;
        distanceText.Text = FormatDistance(distance);
    }

    /// <summary>Metres up to 100, then kilometres with two decimals.</summary>
    public static string FormatDistance(int metres) => metres <= 100
        ? metres.ToString("N0", CultureInfo.CurrentCulture) + "m"
        : (metres * 0.001f).ToString("N2", CultureInfo.CurrentCulture) + "km";

    // Screen pixels are the interface's world space: put the marker's pivot there through its parent's frame, whole
    // inside the parent, so a screen that keeps its lower edge for controls keeps the markers above them.
    private void PlaceAtScreenPoint(Vector2 screenPoint)
    {
        if (_rectTransform.ParentRect is not { } parent) return;
        var bounds = parent.Rect;
        var size = _rectTransform.Size;
        var below = size * _rectTransform.Pivot;
        var above = size - below;
        var local = parent.WorldToLocal(screenPoint);
        local = new Vector2(
            Math.Clamp(local.X, bounds.XMin + below.X, Math.Max(bounds.XMin + below.X, bounds.XMax - above.X)),
            Math.Clamp(local.Y, bounds.YMin + below.Y, Math.Max(bounds.YMin + below.Y, bounds.YMax - above.Y)));
        _rectTransform.AnchorMin = _rectTransform.AnchorMax = Vector2.Zero;
        _rectTransform.AnchoredPosition = local - new Vector2(bounds.XMin, bounds.YMin);
    }
}

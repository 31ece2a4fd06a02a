using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Orvanta.Navigators;

/// <summary>One compass icon: centred when its destination is straight ahead, at the ends when behind, fading past 90°.</summary>
public sealed class UIHorizontalCompassMarker : Behaviour
{
    public Image iconImage = null!;

    public CanvasGroup uiGroup = null!;

    public HorizontalCompassMarker? marker;

    private RectTransform _rectTransform = null!;

    private Transform? _mainCamera;

    protected override void OnWake()
    {
        _rectTransform = SceneObject.GetComponent<RectTransform>()!;
        _mainCamera = Camera.Main?.Transform;
    }

    public void SetMarker(HorizontalCompassMarker value)
    {
        marker = value;
        UpdateIcon();
    }

    public void UpdateIcon()
    {
        if (marker is null) return;
        iconImage.Sprite = marker.IconSprite;
        iconImage.Color = marker.IconColor;
    }

    protected override void OnLateFrame()
    {
        if (marker is null)
        {
            uiGroup.Alpha = 0f;
            return;
        }
        UpdateIcon();
        // The main camera can change with the scene (driving, walking): take the current one when ours is gone.
        if (!_mainCamera.Exists() || !_mainCamera!.SceneObject.ActiveInHierarchy) _mainCamera = Camera.Main?.Transform;
        if (_mainCamera is null) return;
        var angle = AngleToDestination(_mainCamera.Forward, _mainCamera.Position, marker.Destination.Position);
        var anchorX = Math.Clamp((angle + 180f) / 360f, 0f, 1f);
        _rectTransform.AnchorMin = new Vector2(anchorX, _rectTransform.AnchorMin.Y);
        _rectTransform.AnchorMax = new Vector2(anchorX, _rectTransform.AnchorMax.Y);
        _rectTransform.AnchoredPosition = new Vector2(0f, _rectTransform.AnchoredPosition.Y);
        uiGroup.Alpha = CalculateGroupAlpha(angle);
    }

    /// <summary>The signed angle in degrees about the world up from the flattened view direction to the destination: right is positive.</summary>
    public static float AngleToDestination(Vector3 viewForward, Vector3 viewPosition, Vector3 destination)
    {
        var forward = new Vector3(viewForward.X, 0f, viewForward.Z);
        var toDestination = new Vector3(destination.X - viewPosition.X, 0f, destination.Z - viewPosition.Z);
        return GameMath.SignedAngle(forward, toDestination, Vector3.UnitY);
    }

    /// <summary>1 within 90° of the view, fading linearly to 0 at 135°.</summary>
    public static float CalculateGroupAlpha(float angle)
    {
        var t = (MathF.Abs(angle) - 90f) / 45f;
        return t < 0f ? 1f : 1f - MathF.Min(t, 1f);
    }
}

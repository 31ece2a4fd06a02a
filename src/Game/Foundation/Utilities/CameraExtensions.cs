using System.Numerics;
using Roadhaven.Engine.Rendering;

namespace Orvanta.Utilities;

/// <summary>
/// Screen tests and the screen-edge geometry that parks markers of off-screen targets on an inner edge. Screen points
/// are in pixels, origin bottom left, with the depth in front of the camera as z (negative behind it).
/// </summary>
public static class CameraExtensions
{
    /// <summary>Whether the point is behind the camera or closer than <paramref name="screenDeadZone"/> pixels to an edge.</summary>
    public static bool IsScreenPointOutOfScreen(this Camera camera, Vector3 screenPoint, float screenDeadZone = 50f) =>
        IsScreenPointBehindCamera(screenPoint)
        || screenPoint.X < screenDeadZone
        || screenPoint.Y < screenDeadZone
        || screenPoint.X > camera.PixelWidth - screenDeadZone
        || screenPoint.Y > camera.PixelHeight - screenDeadZone;

    /// <summary><see cref="IsScreenPointOutOfScreen"/> of the world point's projection.</summary>
    public static bool IsWorldPointOutOfScreen(this Camera camera, Vector3 worldPoint, float screenDeadZone = 50f) =>
        camera.IsScreenPointOutOfScreen(camera.WorldToScreenPoint(worldPoint), screenDeadZone);

    public static bool IsScreenPointBehindCamera(Vector3 screenPoint) => screenPoint.Z < 0f;

    public static bool IsWorldPointBehind(this Camera camera, Vector3 worldPoint) =>
        IsScreenPointBehindCamera(camera.WorldToScreenPoint(worldPoint));

    /// <summary>The smaller of the camera's pixel width and height.</summary>
    public static int GetScreenShortSize(this Camera camera) => Math.Min(camera.PixelWidth, camera.PixelHeight);

    /// <summary>The larger of the camera's pixel width and height.</summary>
    public static int GetScreenLongSize(this Camera camera) => Math.Max(camera.PixelWidth, camera.PixelHeight);

    /// <summary>The start of the centre segment: half the short size in from the bottom-left corner.</summary>
    public static Vector2 GetScreenCenterMin(this Camera camera)
    {
        var half = camera.GetScreenShortSize() / 2f;
        return new Vector2(half, half);
    }

    /// <summary>The end of the centre segment: half the short size in from the top-right corner.</summary>
    public static Vector2 GetScreenCenterMax(this Camera camera)
    {
        var half = camera.GetScreenShortSize() / 2f;
        return new Vector2(camera.PixelWidth - half, camera.PixelHeight - half);
    }

    /// <summary>The point of the centre segment nearest to the screen point, depth 0.</summary>
    public static Vector3 CalculateNearestScreenCenterPoint(this Camera camera, Vector3 screenPoint)
    {
        var min = camera.GetScreenCenterMin();
        var max = camera.GetScreenCenterMax();
        return new Vector3(Math.Clamp(screenPoint.X, min.X, max.X), Math.Clamp(screenPoint.Y, min.Y, max.Y), 0f);
    }

    /// <summary>Reverses the screen point's place along the centre segment end for end, keeping the centre point's other axis.</summary>
    public static Vector3 InvertScreenCenterPoint(this Camera camera, Vector3 centerPoint, Vector3 screenPoint)
    {
        var min = camera.GetScreenCenterMin();
        var max = camera.GetScreenCenterMax();
        if (camera.PixelWidth > camera.PixelHeight)
        {
            var t = PlaceAlong(screenPoint.X, min.X, max.X);
            return centerPoint with { X = max.X + (min.X - max.X) * t };
        }
        var s = PlaceAlong(screenPoint.Y, min.Y, max.Y);
        return centerPoint with { Y = max.Y + (min.Y - max.Y) * s };
    }

    /// <summary>
    /// The point on the rounded-rectangle path (half circles of radius short size / 2 − margin around the centre segment's
    /// ends) in the screen point's direction; a point behind the camera shows at the lower edge on the opposite side.
    /// </summary>
    public static Vector3 CalculateNearestScreenBorderPoint(this Camera camera, Vector3 screenPoint, float margin = 50f)
    {
        var center = camera.CalculateNearestScreenCenterPoint(screenPoint);
        var offset = new Vector2(screenPoint.X - center.X, screenPoint.Y - center.Y);
        if (IsScreenPointBehindCamera(screenPoint))
        {
            center = camera.InvertScreenCenterPoint(center, screenPoint);
            offset = new Vector2(-offset.X, -MathF.Abs(offset.Y));
        }
        var angle = MathF.Atan2(offset.Y, offset.X);
        var radius = camera.GetScreenShortSize() / 2f - margin;
        return new Vector3(center.X + MathF.Cos(angle) * radius, center.Y + MathF.Sin(angle) * radius, 0f);
    }

    /// <summary>The projected point when it is on screen by <paramref name="screenMargin"/>, else its border point.</summary>
    public static Vector3 CalculateNearestScreenPoint(this Camera camera, Vector3 worldPoint, float screenMargin)
    {
        var screenPoint = camera.WorldToScreenPoint(worldPoint);
        return camera.IsScreenPointOutOfScreen(screenPoint, screenMargin)
            ? camera.CalculateNearestScreenBorderPoint(screenPoint, screenMargin)
            : screenPoint;
    }

    private static float PlaceAlong(float value, float min, float max) =>
        max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
}

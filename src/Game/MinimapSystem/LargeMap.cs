using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MinimapSystem;

/// <summary>The large map's camera and the switch between it and the minimap's camera.</summary>
public static class LargeMap
{
    public static LargeMapCamera? Camera { get; private set; }

    public static void SetCamera(LargeMapCamera? camera) => Camera = camera;

    public static bool IsLargeMapCameraActive() => Camera.Exists() && Camera.SceneObject.ActiveSelf;

    /// <summary>Turns the large map's camera on and the minimap's off, or the reverse; a camera not registered is skipped.</summary>
    public static void SetCameraState(bool active)
    {
        if (Camera.Exists()) Camera.SceneObject.SetActive(active);
        if (Minimap.Camera.Exists()) Minimap.Camera.SceneObject.SetActive(!active);
    }

    /// <summary>The large map's zoom percentage; asking without a large-map camera is a programming error.</summary>
    public static float GetCameraZoomPercentage() =>
        Camera.Exists() ? Camera.ZoomPercent : throw new InvalidOperationException("There is no large map camera to ask for its zoom.");

    [RunStateReset]
    internal static void Reset() => Camera = null;
}

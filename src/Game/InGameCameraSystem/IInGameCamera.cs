using Roadhaven.Engine.Rendering;

namespace Orvanta.InGameCameraSystem;

/// <summary>A camera the player opens in the world to take photos.</summary>
public interface IInGameCamera
{
    void OpenCamera();

    void CloseCamera();

    /// <summary>The photo, or null when the camera is not open.</summary>
    Texture2D? TakePhoto();
}

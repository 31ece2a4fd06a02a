using Orvanta.InGameCameraSystem;
using Roadhaven.Engine.Hosting;

namespace Orvanta.PhoneSystem;

/// <summary>Opens the photo camera; closing the camera quits the app through the phone.</summary>
public sealed class CameraApp : PhoneApp
{
    public InGameCamera? camera;

    protected override void OnAppStart()
    {
        if (camera is null)
        {
            Log.Info("The camera app has no photo camera to open here.", this);
            QuitThroughPhone();
            return;
        }
        camera.OnClose += OnCameraClose;
        camera.OpenCamera();
    }

    // Unsubscribed before the camera closes, so that closing it from here does not quit the app a second time.
    protected override void OnAppQuit()
    {
        if (camera is null) return;
        camera.OnClose -= OnCameraClose;
        camera.CloseCamera();
    }

    private void OnCameraClose() => QuitThroughPhone();
}

/*
 * Passes the camera's three notifications on to UI events, so that listeners can react without a
 * reference to the camera. Subscriptions last from enable to disable.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Orvanta.InGameCameraSystem;

/// <summary>Forwards a photo camera's open, photo and close notifications to designer events while enabled.</summary>
public sealed class InGameCameraListener : Behaviour
{
    public InGameCamera? inGameCamera;
    public readonly UIEvent onOpen = new();
    public readonly UIEvent<Texture2D> onTakePhoto = new();
    public readonly UIEvent onClose = new();

    protected override void OnEnable()
    {
        if (inGameCamera is null) return;
        inGameCamera.OnOpen += onOpen.Invoke;
        inGameCamera.OnTakePhoto += onTakePhoto.Invoke;
        inGameCamera.OnClose += onClose.Invoke;
    }

    protected override void OnDisable()
    {
        if (inGameCamera is null) return;
        // Delegates for the same method on the same object compare equal, so this removes what
        // OnEnable added, provided inGameCamera was not swapped in between.
        inGameCamera.OnOpen -= onOpen.Invoke;
        inGameCamera.OnTakePhoto -= onTakePhoto.Invoke;
        inGameCamera.OnClose -= onClose.Invoke;
    }
}

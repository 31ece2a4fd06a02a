/*
 * Ties three button actions to the photo camera. Its own input object is created and enabled on
 * wake, and the handlers are attached to Started only while this behaviour is enabled, so presses
 * reach the camera only then.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Tessil.InGameCameraSystem;

namespace Orvanta.InGameCameraSystem;

/// <summary>Opens and closes the photo camera and takes photos with the "Default" input map.</summary>
public sealed class InGameCameraInputSystem : Behaviour
{
    public InGameCamera? inGameCamera;

    private InGameCameraInputs? _inputs;

    protected override void OnWake()
    {
        _inputs = new InGameCameraInputs();
        _inputs.Enable();
    }

    protected override void OnEnable()
    {
        if (_inputs is null) return;
        _inputs.Default.TakePhoto.Started += OnTakePhoto;
        _inputs.Default.Open.Started += OnOpen;
        _inputs.Default.Close.Started += OnClose;
    }

    protected override void OnDisable()
    {
        if (_inputs is null) return;
        _inputs.Default.TakePhoto.Started -= OnTakePhoto;
        _inputs.Default.Open.Started -= OnOpen;
        _inputs.Default.Close.Started -= OnClose;
    }

    private void OnTakePhoto(InputActionContext context)
    {
        // TakePhoto logs a warning on a closed camera, so the check lets a press in that state
        // pass silently.
        if (inGameCamera is { IsOpened: true }) inGameCamera.TakePhoto();
    }

    /// <summary>
    /// No check is needed here, because OpenCamera returns at once when the camera is already open.
    /// </summary>
    private void OnOpen(InputActionContext context) => inGameCamera?.OpenCamera();

    private void OnClose(InputActionContext context) => inGameCamera?.CloseCamera();
}

using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Orvanta.InGameCameraSystem;

/// <summary>The photo camera's screen: shows a camera's picture on a raw image and its content while the camera is up.</summary>
public sealed class InGameCameraUI : Behaviour
{
    public RawImage? renderImage;
    public SceneObject? content;
    public InGameCamera? targetCamera;
    public readonly UIEvent onTakePhoto = new();

    /// <summary>Shows <paramref name="camera"/>'s picture and content; with no camera the image shows nothing.</summary>
    public void Show(InGameCamera? camera)
    {
        if (targetCamera is not null) targetCamera.OnTakePhoto -= OnCameraTookPhoto;
        targetCamera = camera;
        if (renderImage is not null) renderImage.RenderTexture = camera?.RenderTexture;
        content?.SetActive(true);
        if (camera is not null) camera.OnTakePhoto += OnCameraTookPhoto;
    }

    /// <summary>Forgets the shown camera and hides the content.</summary>
    public void Hide()
    {
        if (targetCamera is not null) targetCamera.OnTakePhoto -= OnCameraTookPhoto;
        targetCamera = null;
        if (renderImage is not null) renderImage.RenderTexture = null;
        content?.SetActive(false);
    }

    private void OnCameraTookPhoto(Texture2D photo) => onTakePhoto.Invoke();
}

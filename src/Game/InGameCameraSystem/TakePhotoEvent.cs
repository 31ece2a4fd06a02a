using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Orvanta.InGameCameraSystem;

/// <summary>Tells a right photo (its target in view) from a wrong one, for every photo its camera takes while enabled.</summary>
[RunOrder(-1)]
public sealed class TakePhotoEvent : Behaviour
{
    public SceneObject? target;
    public InGameCamera? camera;
    public readonly UIEvent<Texture2D> onWrongPhoto = new();
    public readonly UIEvent<Texture2D> onRightPhoto = new();

    protected override void OnEnable()
    {
        if (camera is not null) camera.OnTakePhoto += OnTakePhoto;
    }

    protected override void OnDisable()
    {
        if (camera is not null) camera.OnTakePhoto -= OnTakePhoto;
    }

    private void OnTakePhoto(Texture2D photo)
    {
        if (target is not null && camera!.IsInCameraView(target)) onRightPhoto.Invoke(photo);
        else onWrongPhoto.Invoke(photo);
    }
}

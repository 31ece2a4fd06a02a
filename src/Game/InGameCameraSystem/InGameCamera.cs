using System.Numerics;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Orvanta.InGameCameraSystem;

/// <summary>
/// The photo camera: while open its camera draws into a render texture of its own, made at the camera's size on each
/// open and released on close. A photo is a new texture copied from it; the camera keeps no reference to any photo,
/// so a photo lives only as long as its receivers hold it.
/// </summary>
public class InGameCamera : Behaviour, IInGameCamera
{
    public Camera? Camera { get; set; }

    public bool IsOpened { get; private set; }

    /// <summary>The camera's current target; null while closed.</summary>
    public RenderTexture? RenderTexture => Camera?.TargetTexture;

    public event Action? OnOpen;

    public event Action? OnClose;

    public event TakePhotoCallback? OnTakePhoto;

    public virtual void OpenCamera()
    {
        if (IsOpened || Camera is null) return;
        IsOpened = true;
        Camera.Enabled = true;
        Camera.TargetTexture = new RenderTexture(Math.Max(1, Camera.PixelWidth), Math.Max(1, Camera.PixelHeight));
        OnOpen?.Invoke();
    }

    public virtual void CloseCamera()
    {
        if (!IsOpened || Camera is null) return;
        IsOpened = false;
        Destroy(Camera.TargetTexture);
        Camera.TargetTexture = null;
        Camera.Enabled = false;
        OnClose?.Invoke();
    }

    public virtual Texture2D? TakePhoto()
    {
        if (!IsOpened || RenderTexture is not { } target)
        {
            Log.Warning("InGameCamera is not open", this);
            return null;
        }
        var photo = target.ToTexture();
        OnTakePhoto?.Invoke(photo);
        return photo;
    }

    /// <summary>Whether the target is within <paramref name="maxDistance"/> and in front, at least 50 px inside every edge.</summary>
    public bool IsInCameraView(SceneObject target, float maxDistance = float.PositiveInfinity)
    {
        if (Camera is null) return false;
        var position = target.Transform.Position;
        if (float.IsFinite(maxDistance) && Vector3.Distance(Camera.Transform.Position, position) > maxDistance) return false;
        return !Camera.IsWorldPointOutOfScreen(position, 50f);
    }
}

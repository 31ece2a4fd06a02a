using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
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
        if (target is not null && camera!.IsInCameraView(target) && InSight(target)) onRightPhoto.Invoke(photo);
        else onWrongPhoto.Invoke(photo);
    }

    /// <summary>
    /// Whether nothing stands between the camera and the target: in the frame alone, a landmark behind a car or a
    /// building would count. The photographer's own body and the target's own object are no cover.
    /// </summary>
    private bool InSight(SceneObject aim)
    {
        if (camera!.Camera is not { } eye) return false;
        var from = eye.Transform.Position;
        var to = aim.Transform.Position - from;
        var distance = to.Length();
        if (distance < 0.01f) return true;
        var own = camera.Transform.Root;
        foreach (var hit in PhysicsWorld.RaycastAll(from, to / distance, distance, triggers: TriggerQuery.Ignore))
        {
            var struck = hit.Transform;
            if (struck.IsChildOf(own)) continue;
            return struck.IsChildOf(aim.Transform) || aim.Transform.IsChildOf(struck);
        }
        return true;
    }
}

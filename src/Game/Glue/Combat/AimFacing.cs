using Orvanta.Dunmere;
using Orvanta.InGameCameraSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>
/// While the aim camera is on, the character turns with the camera, so body and gun face where the shots go; when
/// aiming ends it turns the way it did before (toward where it walks). The photo camera hangs on the character, so
/// while it is open the body holds still and the framed view does not jump.
/// </summary>
public sealed class AimFacing : Behaviour
{
    public CharacterCameraManager? cameraManager;
    public CharacterRotation? rotation;
    public InGameCamera? photoCamera;

    private RotationType? _beforeAiming;

    protected override void OnEnable()
    {
        if (photoCamera is not null)
        {
            photoCamera.OnOpen += Apply;
            photoCamera.OnClose += Apply;
        }
        if (cameraManager is not null) cameraManager.OnCameraModeChanged += Apply;
        Apply();
    }

    protected override void OnDisable()
    {
        if (cameraManager is not null) cameraManager.OnCameraModeChanged -= Apply;
        if (photoCamera is not null)
        {
            photoCamera.OnOpen -= Apply;
            photoCamera.OnClose -= Apply;
        }
        Restore();
    }

    private void Apply()
    {
        if (rotation is null || cameraManager is null) return;
        if (!cameraManager.IsAimCameraActive || photoCamera is { IsOpened: true })
        {
            Restore();
            return;
        }
        if (_beforeAiming is null && rotation.rotationType != RotationType.FollowCameraYaw) _beforeAiming = rotation.rotationType;
        rotation.SetRotationType(RotationType.FollowCameraYaw);
    }

    private void Restore()
    {
        if (rotation is null || _beforeAiming is not { } before) return;
        rotation.SetRotationType(before);
        _beforeAiming = null;
    }
}

using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.Dunmere;

/// <summary>Hands the input component's values to the movement, rotation, camera pivot, jump and camera components that are set.</summary>
public sealed class CharacterInputController : Behaviour
{
    public CharacterMovement? movement;
    public CharacterRotation? rotation;
    public CharacterCameraPivot? cameraPivot;
    public CharacterJumpMovement? jumpMovement;
    public CharacterCameraManager? cameraManager;

    public Vector2 MoveInput { get; set; }

    public Vector2 LookInput { get; set; }

    public bool SprintInput { get; set; }

    public void Jump() => jumpMovement?.Jump();

    public void NextCamera() => cameraManager?.NextCamera();

    protected override void OnFrame()
    {
        movement?.Move(MoveInput);
        rotation?.MoveInput(MoveInput);
        cameraPivot?.Look(LookInput);
        movement?.Sprint(SprintInput);
    }
}

using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.Dunmere;

/// <summary>Turns the character with the camera's yaw or toward the input direction seen from the camera.</summary>
public sealed class CharacterRotation : Behaviour
{
    public RotationType rotationType = RotationType.None;
    public float RotationSmoothTime = 0.12f;
    public CharacterCameraPivot? cameraPivot;

    private float _rotationVelocity;
    private Vector2 _moveInput;

    /// <summary>The smoothing's velocity state, degrees per second.</summary>
    public float rotationVelocity => _rotationVelocity;

    public void MoveInput(Vector2 input) => _moveInput = input;

    public void SetRotationType(RotationType type)
    {
        rotationType = type;
        _rotationVelocity = 0f;
    }

    protected override void OnFrame()
    {
        var cameraYaw = cameraPivot?.CurrentYaw ?? 0f;
        switch (rotationType)
        {
            case RotationType.FollowCameraYaw:
                Transform.Rotation = Rotations.FromEuler(0f, cameraYaw, 0f);
                break;
            case RotationType.FollowInputDirection when _moveInput.LengthSquared() >= 1e-10f:
                var input = Vector2.Normalize(_moveInput);
                var target = MathF.Atan2(input.X, input.Y) * 180f / MathF.PI + cameraYaw;
                var current = Transform.EulerAngles.Y;
                // The shorter way round: the target is taken within half a turn of the current yaw.
                var yaw = GameMath.SmoothDamp(current, current + GameMath.DeltaAngle(current, target), ref _rotationVelocity, RotationSmoothTime, Time.DeltaTime);
                Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
                break;
        }
    }
}

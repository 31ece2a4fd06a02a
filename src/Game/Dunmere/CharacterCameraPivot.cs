using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.Dunmere;

/// <summary>The object the cameras follow: the look input turns its target yaw and pitch, and it eases toward them.</summary>
public sealed class CharacterCameraPivot : Behaviour
{
    public float TopClamp = 70f;
    public float BottomClamp = -30f;
    public float rotationSpeed = 30f;
    public bool LockHorizontalRotation;
    public bool LockVerticalRotation;

    private Vector2 _lookInput;

    public float TargetYaw { get; private set; }

    public float TargetPitch { get; private set; }

    public float CurrentYaw { get; private set; }

    public float CurrentPitch { get; private set; }

    public Vector2 lookInput => _lookInput;

    /// <summary>Stores the look input, degrees for this frame.</summary>
    public void Look(Vector2 input) => _lookInput = input;

    /// <summary>Folds an angle below -360 or above 360 by a turn, then clamps it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    protected override void OnFirstFrame() => TargetYaw = GameMath.Repeat(Transform.EulerAngles.Y, 360f);

    protected override void OnFrame()
    {
        if (_lookInput.X != 0f && !LockHorizontalRotation) TargetYaw += _lookInput.X;
        if (_lookInput.Y != 0f && !LockVerticalRotation) TargetPitch += _lookInput.Y;
        TargetYaw = ClampAngle(TargetYaw, float.MinValue, float.MaxValue);
        TargetPitch = ClampAngle(TargetPitch, -MathF.Max(TopClamp, BottomClamp), -MathF.Min(TopClamp, BottomClamp));
        var t = GameMath.Clamp01(rotationSpeed * Time.DeltaTime);
        CurrentYaw = GameMath.LerpAngle(CurrentYaw, TargetYaw, t);
        CurrentPitch = GameMath.LerpAngle(CurrentPitch, TargetPitch, t);
        Transform.Rotation = Rotations.FromEuler(CurrentPitch, CurrentYaw, 0f);
    }
}

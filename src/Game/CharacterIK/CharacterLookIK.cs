using System.Collections;
using System.Numerics;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.CharacterIK;

/// <summary>
/// Turns the head and upper body toward a look point through the animator's look-at, and, when set, turns the whole
/// character once the point is more than <see cref="RotateAngleThreshold"/> degrees to the side.
/// </summary>
public sealed class CharacterLookIK : Behaviour, IAnimatorIKHandler
{
    public float Weight = 1f;
    public float BodyWeight = 0.5f;
    public float HeadWeight = 1f;
    public bool RotateToLookPoint;
    public float RotateAngleThreshold = 60f;
    public float RotateSpeed = 120f;
    public Transform? LookPoint;
    public Vector3 LookPointOffset;
    public Animator? animator;

    /// <summary>The point looked at: the look point's position plus the offset.</summary>
    public Vector3 GetLookPoint() => (LookPoint?.Position ?? Transform.Position + Transform.Forward) + LookPointOffset;

    protected override void OnWake() => animator ??= GetComponent<Animator>();

    protected override void OnEnable() => StartRoutine(TurnToLookPoint());

    public void OnAnimatorIK(Animator target, int layerIndex)
    {
        target.SetLookAtPosition(GetLookPoint());
        target.SetLookAtWeight(Weight, BodyWeight, HeadWeight);
    }

    private IEnumerator TurnToLookPoint()
    {
        while (true)
        {
            if (RotateToLookPoint)
            {
                var direction = GetLookPoint() - Transform.Position;
                var angle = GameMath.SignedAngle(Transform.Forward, direction, Vector3.UnitY);
                if (MathF.Abs(angle) > RotateAngleThreshold)
                {
                    var flat = direction with { Y = 0f };
                    var duration = MathF.Abs(angle) / RotateSpeed;
                    var elapsed = 0f;
                    while (elapsed < duration)
                    {
                        elapsed += Time.DeltaTime;
                        var facing = Rotations.LookRotation(flat, Transform.Up);
                        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, MathF.Min(elapsed / duration, 1f));
                        yield return null;
                    }
                }
            }
            yield return null;
        }
    }
}

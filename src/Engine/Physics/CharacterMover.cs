using System.Numerics;
using Jitter2.Collision.Shapes;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Physics;

/// <summary>
/// A capsule that walks: <see cref="Move"/> sweeps it through the world and slides it along what it meets, climbs
/// steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>. It has no gravity of its own (the
/// caller adds a downward part to each move); as a kinematic body it pushes dynamic bodies and trips triggers.
/// </summary>
public sealed class CharacterMover : Collider
{
    private const int MaxSlides = 4;
    private const int MaxPushOuts = 4;

    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Capsule radius in metres.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(value, PhysicsBody.MinimumExtent);
            Rebuild();
        }
    }

    /// <summary>Capsule height in metres, caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Rebuild();
        }
    }

    /// <summary>The tallest ledge the mover walks up without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope it walks up, in degrees from level.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches, so sweeps never start inside.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last move ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The sides that touched something during the last move.</summary>
    public MoveFlags LastFlags { get; private set; }

    /// <summary>The velocity of the last move (its displacement over the frame time).</summary>
    public Vector3 Velocity { get; private set; }

    internal float HalfLength => MathF.Max(_height * 0.5f - _radius, 0f);

    internal override bool JoinsRigidbody => false;

    internal override bool MovesByItself => true;

    /// <summary>Moves by <paramref name="motion"/> (world metres), sliding along walls; returns the sides that touched.</summary>
    public MoveFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        if (Body is not { } body)
        {
            Transform.Position = start + motion;
            return MoveFlags.None;
        }

        var scene = body.Scene;
        var mask = PhysicsWorld.GetLayerCollisionMask(SceneObject.Layer);
        var rotation = Transform.Rotation;
        var from = PushOut(scene, start, rotation, mask, body);

        var canStep = StepOffset > 0f && (motion with { Y = 0f }).LengthSquared() > 1e-10f;
        var (position, flags, grounded) = Attempt(scene, from, rotation, motion, canStep ? StepOffset : 0f, mask, body);
        // A step that lands on nothing walkable (a steep slope, a wall's top edge) is not a step: walk without it.
        if (canStep && !grounded) (position, flags, grounded) = Attempt(scene, from, rotation, motion, 0f, mask, body);

        Transform.Position = position;
        IsGrounded = grounded;
        LastFlags = flags;
        var delta = Time.DeltaTime;
        Velocity = delta > 0f ? (position - start) / delta : Vector3.Zero;
        return flags;
    }

    /// <summary>One try at a move: lift by <paramref name="step"/>, rise, slide sideways, then come down by the lift and the fall.</summary>
    private (Vector3 Position, MoveFlags Flags, bool Grounded) Attempt(PhysicsScene scene, Vector3 position, Quaternion rotation, Vector3 motion,
        float step, int mask, PhysicsBody body)
    {
        var up = Vector3.UnitY;
        var flags = MoveFlags.None;
        var rise = MathF.Max(motion.Y, 0f);
        var fall = MathF.Max(-motion.Y, 0f);

        var lifted = step > 0f ? Sweep(scene, ref position, rotation, up, step, mask, body, out _) : 0f;
        if (rise > 0f && Sweep(scene, ref position, rotation, up, rise, mask, body, out _) < rise - 1e-5f) flags |= MoveFlags.Above;

        flags |= Slide(scene, ref position, rotation, motion with { Y = 0f }, mask, body);

        var drop = lifted + fall;
        var probe = drop + 2f * SkinWidth;
        var grounded = false;
        if (scene.CapsuleCast(CenterAt(position, rotation), _radius, HalfLength, rotation, -up, probe + SkinWidth, mask, body, out var ground))
        {
            position -= up * Math.Clamp(ground.Distance - SkinWidth, 0f, drop);
            flags |= MoveFlags.Below;
            grounded = GameMath.Angle(SurfaceNormal(scene, ground, position, mask, body), up) <= SlopeLimit + 0.01f;
        }
        else
        {
            position -= up * drop;
        }
        return (position, flags, grounded);
    }

    /// <summary>
    /// The normal of the face under a ground contact. A rounded capsule that touches a ledge's edge gets a tilted sweep
    /// normal; a short ray just past the edge, away from the capsule's axis, finds the flat top it lands on.
    /// </summary>
    private static Vector3 SurfaceNormal(PhysicsScene scene, RaycastHit ground, Vector3 position, int mask, PhysicsBody body)
    {
        const float Inset = 0.02f;
        const float Reach = 0.05f;
        var outward = GameMath.NormalizedOrZero((ground.Point - position) with { Y = 0f }) * Inset;
        var origin = ground.Point + outward + Vector3.UnitY * Reach;
        return scene.RaycastSolid(origin, -Vector3.UnitY, 2f * Reach, mask, body, out var face) ? face.Normal : ground.Normal;
    }

    /// <summary>Moves along a unit direction until something blocks it; returns the distance moved.</summary>
    private float Sweep(PhysicsScene scene, ref Vector3 position, Quaternion rotation, Vector3 direction, float distance, int mask, PhysicsBody body, out RaycastHit hit)
    {
        if (!scene.CapsuleCast(CenterAt(position, rotation), _radius, HalfLength, rotation, direction, distance + SkinWidth, mask, body, out hit))
        {
            position += direction * distance;
            return distance;
        }
        var travel = Math.Clamp(hit.Distance - SkinWidth, 0f, distance);
        position += direction * travel;
        return travel;
    }

    private MoveFlags Slide(PhysicsScene scene, ref Vector3 position, Quaternion rotation, Vector3 motion, int mask, PhysicsBody body)
    {
        var flags = MoveFlags.None;
        var remaining = motion;
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-10f; i++)
        {
            var distance = remaining.Length();
            var direction = remaining / distance;
            var travel = Sweep(scene, ref position, rotation, direction, distance, mask, body, out var hit);
            if (travel >= distance) break;
            var normal = hit.Normal;
            flags |= normal.Y > 0.7f ? MoveFlags.Below : normal.Y < -0.7f ? MoveFlags.Above : MoveFlags.Sides;
            // A wall or a slope too steep to walk counts as upright, so sliding along it never climbs it.
            if (GameMath.Angle(normal, Vector3.UnitY) > SlopeLimit)
            {
                normal = GameMath.NormalizedOrZero(normal with { Y = 0f });
                if (normal == Vector3.Zero) break;
            }
            remaining = direction * (distance - travel);
            remaining -= normal * Vector3.Dot(remaining, normal);
        }
        return flags;
    }

    /// <summary>Pushes the capsule out of anything it starts inside (a box dropped onto it, a spawn point in a wall).</summary>
    private Vector3 PushOut(PhysicsScene scene, Vector3 position, Quaternion rotation, int mask, PhysicsBody body)
    {
        for (var i = 0; i < MaxPushOuts; i++)
        {
            if (!scene.CapsulePenetration(CenterAt(position, rotation), _radius, HalfLength, rotation, mask, body, out var direction, out var depth)) break;
            position += direction * (depth + SkinWidth * 0.5f);
        }
        return position;
    }

    private Vector3 CenterAt(Vector3 position, Quaternion rotation) => position + Vector3.Transform(Center, rotation);

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 offset, Quaternion rotation, Vector3 scale) =>
        shapes.Add(Place(new CapsuleShape(_radius, MathF.Max(2f * HalfLength, PhysicsBody.MinimumExtent)), offset, rotation));
}

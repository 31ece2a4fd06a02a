using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.CameraRig;

/// <summary>
/// A camera the rig can make live: a priority, a follow target that its body places it by, and a look-at target that aims it.
/// While enabled it computes its pose every frame after the late-frame hooks and writes it to its own transform;
/// the brain on the main camera shows the live one. Among equal priorities the one enabled last wins.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private ThirdPersonFollow? _body;
    private bool _snapNextUpdate = true;

    /// <summary>Higher wins.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>The transform the body follows; without one the camera stays where its transform puts it.</summary>
    public Transform? Follow { get; set; }

    /// <summary>When set, the camera turns to look at this transform after the body placed it.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Vertical field of view in degrees that the brain gives the main camera while this one is live.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The third-person body on the same object, or null.</summary>
    public ThirdPersonFollow? Body => _body.Exists() ? _body : _body = GetComponent<ThirdPersonFollow>();

    /// <summary>The pose computed in the last camera pass (or at enabling).</summary>
    public CameraPose State { get; private set; }

    /// <summary>Whether a brain shows this camera now (alone or as the target of a blend).</summary>
    public bool IsLive => CameraRigSystem.IsLive(this);

    internal long EnableSequence { get; private set; }

    /// <summary>Drops damping history so the next pass places the camera exactly at its target.</summary>
    public void SnapToTarget() => _snapNextUpdate = true;

    protected internal override void OnEnable()
    {
        EnableSequence = Runtime.NextSequence();
        _snapNextUpdate = true;
        UpdateState(0f);
        CameraRigSystem.Register(this);
    }

    protected internal override void OnDisable() => CameraRigSystem.Unregister(this);

    internal void UpdateState(float deltaTime)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var body = Body;
        if (body is not null && body.Enabled && Follow.Exists())
            (position, rotation) = body.Place(Follow!, deltaTime, _snapNextUpdate);
        _snapNextUpdate = false;
        if (LookAt.Exists())
        {
            var direction = LookAt!.Position - position;
            if (direction.LengthSquared() > 1e-8f) rotation = Rotations.LookRotation(direction, Vector3.UnitY);
        }
        Transform.SetPositionAndRotation(position, rotation);
        State = new CameraPose(position, rotation, FieldOfView);
    }
}

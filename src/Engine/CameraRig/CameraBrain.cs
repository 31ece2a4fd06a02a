using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.CameraRig;

/// <summary>
/// Sits on a camera (normally the main one) and shows the highest-priority enabled virtual camera, blending when the live
/// camera changes: a custom blend from <see cref="CustomBlends"/> for the pair of camera object names, else <see cref="DefaultBlend"/>.
/// A change during a blend starts a new blend from the view shown at that moment.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private Camera? _camera;
    private CameraPose? _frozenFrom;
    private VirtualCamera? _blendFrom;
    private CameraBlendDefinition? _blend;
    private float _blendElapsed;

    /// <summary>The blend used when the custom table has no entry for a change.</summary>
    public CameraBlendDefinition DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 2f);

    /// <summary>Blends between named virtual cameras, preferred over <see cref="DefaultBlend"/>; may be null.</summary>
    public CameraBlendSettings? CustomBlends { get; set; }

    /// <summary>Whether blends advance in unscaled time.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The live virtual camera, or null when none is enabled.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    /// <summary>Whether a blend towards <see cref="ActiveVirtualCamera"/> is under way.</summary>
    public bool IsBlending => _blend is not null;

    /// <summary>Progress of the running blend, 0..1; 1 when not blending.</summary>
    public float BlendProgress => _blend is null ? 1f : GameMath.Clamp01(_blendElapsed / _blend.Duration);

    /// <summary>The pose given to the camera in the last pass.</summary>
    public CameraPose Output { get; private set; }

    /// <summary>Raised when a different virtual camera becomes live: the new one, then the previous one (or null).</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    /// <summary>The camera this brain moves.</summary>
    public Camera? OutputCamera => _camera.Exists() ? _camera : _camera = GetComponent<Camera>();

    /// <summary>Whether <paramref name="camera"/> is shown now, alone or as the target of a blend.</summary>
    public bool IsLive(VirtualCamera camera) => ActiveVirtualCamera == camera;

    protected internal override void OnEnable() => CameraRigSystem.Register(this);

    protected internal override void OnDisable() => CameraRigSystem.Unregister(this);

    internal void UpdateBrain(VirtualCamera? best)
    {
        var deltaTime = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (best != ActiveVirtualCamera) Switch(best);
        if (ActiveVirtualCamera is null) return;

        var pose = ActiveVirtualCamera.State;
        if (_blend is not null)
        {
            _blendElapsed += deltaTime;
            if (_blendElapsed >= _blend.Duration)
            {
                EndBlend();
            }
            else
            {
                var from = _blendFrom.Exists() && _blendFrom!.IsActiveAndEnabled ? _blendFrom.State : _frozenFrom ?? pose;
                pose = CameraPose.Lerp(from, pose, _blend.Evaluate(_blendElapsed / _blend.Duration));
            }
        }
        Apply(pose);
    }

    private void Switch(VirtualCamera? next)
    {
        var previous = ActiveVirtualCamera;
        ActiveVirtualCamera = next;
        if (next is null)
        {
            EndBlend();
            return;
        }
        var definition = previous is null ? CameraBlendDefinition.Cut : ChooseBlend(previous, next);
        if (definition.IsCut)
        {
            EndBlend();
        }
        else
        {
            // Interrupting a blend keeps the view on screen as the start, so the picture never jumps.
            _frozenFrom = Output;
            _blendFrom = IsBlending ? null : previous;
            _blend = definition;
            _blendElapsed = 0f;
        }
        CameraActivated?.Invoke(next, previous);
    }

    private CameraBlendDefinition ChooseBlend(VirtualCamera from, VirtualCamera to) =>
        CustomBlends?.Find(from.SceneObject.Name, to.SceneObject.Name) ?? DefaultBlend;

    private void EndBlend()
    {
        _blend = null;
        _blendFrom = null;
        _frozenFrom = null;
    }

    private void Apply(CameraPose pose)
    {
        Output = pose;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (OutputCamera is { } camera) camera.FieldOfView = pose.FieldOfView;
    }
}

using System.Numerics;
using System.Reflection;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Animation;

/// <summary>
/// Skeletal playback, in the frame's animation phase: each controller layer runs its state machine (transitions on
/// bool, trigger and float parameters, cross-fades), samples its motion into a pose, and overrides the layers below by
/// its weight; the pose goes onto the rig, then the inverse-kinematics hooks and the look-at run. Clip events call the
/// method of their name on the components of this object, with the event or without arguments.
/// </summary>
public sealed partial class Animator
{
    private static readonly Dictionary<(Type, string), MethodInfo?> s_eventMethods = new();

    private readonly HumanPose _pose = new();
    private LayerPlayback[] _playback = [];
    private AnimatorController? _controller;
    private Component[] _eventTargets = [];

    /// <summary>The layers of state machines played; setting it starts every layer in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _playback = value is null ? [] : value.Layers.Select(l => new LayerPlayback(l)).ToArray();
            if (value is null) return;
            for (var i = 1; i < value.Layers.Count; i++)
                if (GetLayerIndex(value.Layers[i].Name) < 0) AddLayer(value.Layers[i].Name, value.Layers[i].DefaultWeight);
        }
    }

    /// <summary>The skeleton posed, or null for an animator of parameters only.</summary>
    public HumanoidRig? Rig { get; set; }

    /// <summary>The transform of a humanoid bone, or null when the rig has none.</summary>
    public Transform? GetBoneTransform(HumanBone bone) => Rig?.GetBone(bone);

    /// <summary>The state layer <paramref name="layerIndex"/> is in, or null.</summary>
    public AnimatorState? GetCurrentState(int layerIndex) => layerIndex < _playback.Length ? _playback[layerIndex].Current : null;

    /// <summary>The normalised time of layer <paramref name="layerIndex"/>'s state (cycles; the fraction is the phase).</summary>
    public float GetNormalizedTime(int layerIndex) => layerIndex < _playback.Length ? _playback[layerIndex].Time : 0f;

    /// <summary>Whether layer <paramref name="layerIndex"/> is in a cross-fade.</summary>
    public bool IsInTransition(int layerIndex) => layerIndex < _playback.Length && _playback[layerIndex].Previous is not null;

    protected internal override void OnEnable() => AnimationSystem.Register(this);

    protected internal override void OnDisable() => AnimationSystem.Unregister(this);

    /// <summary>Advances the state machines by <paramref name="deltaTime"/> and poses the rig; called by the animation phase.</summary>
    public void Evaluate(float deltaTime)
    {
        if (_controller is null) return;
        _eventTargets = SceneObject.GetComponents<Component>();
        for (var i = 0; i < _playback.Length; i++)
        {
            var playback = _playback[i];
            playback.Advance(this, deltaTime);
            var weight = i == 0 ? 1f : GetLayerWeight(GetLayerIndex(playback.Layer.Name));
            playback.Sample(this, weight);
            if (i == 0) CopyPose(playback.Pose, _pose);
            else _pose.BlendOver(playback.Pose, weight, playback.Layer.Mask);
        }
        Rig?.Apply(_pose);
        for (var i = 0; i < _playback.Length; i++)
        {
            if (!_playback[i].Layer.IKPass) continue;
            foreach (var handler in SceneObject.GetComponents<IAnimatorIKHandler>()) handler.OnAnimatorIK(this, i);
            ApplyLookAt();
        }
    }

    /// <summary>Calls the event's method on this object's components; called while a clip samples.</summary>
    internal void DispatchEvent(AnimationEvent animationEvent)
    {
        foreach (var target in _eventTargets)
        {
            if (target is Behaviour { Enabled: false }) continue;
            var method = EventMethod(target.GetType(), animationEvent.FunctionName);
            if (method is null) continue;
            method.Invoke(target, method.GetParameters().Length == 1 ? [animationEvent] : null);
        }
    }

    private static MethodInfo? EventMethod(Type type, string name)
    {
        if (s_eventMethods.TryGetValue((type, name), out var method)) return method;
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        method = type.GetMethod(name, Flags, [typeof(AnimationEvent)]) ?? type.GetMethod(name, Flags, Type.EmptyTypes);
        s_eventMethods[(type, name)] = method;
        return method;
    }

    private static void CopyPose(HumanPose from, HumanPose to)
    {
        Array.Copy(from.Rotations, to.Rotations, from.Rotations.Length);
        to.HipsOffset = from.HipsOffset;
    }

    /// <summary>One layer's running state machine.</summary>
    private sealed class LayerPlayback(AnimatorControllerLayer layer)
    {
        public readonly AnimatorControllerLayer Layer = layer;
        public readonly HumanPose Pose = new();
        public AnimatorState? Current = layer.DefaultState;
        public float Time;
        public float PreviousStep;
        public AnimatorState? Previous;
        public float PreviousTime;
        public float PreviousTimeBefore;
        public float FadeElapsed;
        public float FadeDuration;

        public void Advance(Animator animator, float deltaTime)
        {
            if (Current is null) return;
            if (Previous is null)
            {
                foreach (var transition in Current.Transitions)
                {
                    if (!transition.CanTake(animator, Time)) continue;
                    transition.ConsumeTriggers(animator);
                    Previous = Current;
                    PreviousTime = Time;
                    Current = transition.Destination;
                    Time = 0f;
                    FadeElapsed = 0f;
                    FadeDuration = transition.Duration;
                    break;
                }
            }
            PreviousStep = Time;
            Time = Step(animator, Current, Time, deltaTime);
            if (Previous is not null)
            {
                PreviousTimeBefore = PreviousTime;
                PreviousTime = Step(animator, Previous, PreviousTime, deltaTime);
                FadeElapsed += deltaTime;
                if (FadeElapsed >= FadeDuration) Previous = null;
            }
        }

        public void Sample(Animator animator, float layerWeight)
        {
            Pose.Clear();
            if (Current is null) return;
            var fade = Previous is null || FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);
            Current.Motion.Sample(animator, PreviousStep, Time, fade * layerWeight > 0f ? fade : 0f, Pose);
            if (Previous is not null && fade < 1f) Previous.Motion.Sample(animator, PreviousTimeBefore, PreviousTime, 1f - fade, Pose);
            Pose.Normalize();
        }

        private static float Step(Animator animator, AnimatorState state, float time, float deltaTime)
        {
            var length = state.Motion.GetLength(animator);
            var next = time + deltaTime * state.GetSpeed(animator) / MathF.Max(length, 1e-4f);
            var looping = state.Motion is not AnimationClip { IsLooping: false };
            return looping ? next : MathF.Min(next, 1f);
        }
    }
}

using System.Numerics;
using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Animation;

/// <summary>
/// Keyframed bone rotations (relative to rest) and a hips offset over <see cref="Length"/> seconds, with events at
/// given times. Keys are interpolated linearly (procedural clips key densely); a looping clip wraps from its last key to its first.
/// </summary>
public sealed class AnimationClip : Asset, IAnimatorMotion
{
    private readonly List<(int Bone, float[] Times, Quaternion[] Rotations)> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private (float[] Times, Vector3[] Offsets)? _hips;

    /// <summary>A clip of <paramref name="length"/> seconds; <paramref name="loop"/> for cycles.</summary>
    public AnimationClip(string name, float length, bool loop) : base(name)
    {
        if (length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than zero seconds.");
        Length = length;
        IsLooping = loop;
    }

    /// <summary>Seconds of one cycle.</summary>
    public float Length { get; }

    /// <summary>Whether the clip repeats.</summary>
    public bool IsLooping { get; }

    /// <summary>The clip's events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Sets the rotation keys of a bone; times in seconds, ascending.</summary>
    public AnimationClip SetRotationKeys(HumanBone bone, float[] times, Quaternion[] rotations)
    {
        CheckKeys(times, rotations.Length);
        _tracks.RemoveAll(t => t.Bone == (int)bone);
        _tracks.Add(((int)bone, times, rotations));
        return this;
    }

    /// <summary>Sets the hips offset keys; times in seconds, ascending.</summary>
    public AnimationClip SetHipsKeys(float[] times, Vector3[] offsets)
    {
        CheckKeys(times, offsets.Length);
        _hips = (times, offsets);
        return this;
    }

    /// <summary>Adds an event that calls <paramref name="functionName"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        if (time < 0f || time > Length) throw new ArgumentOutOfRangeException(nameof(time), "An event lies within its clip.");
        _events.Add(new AnimationEvent(time, functionName) { Clip = this });
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public float GetLength(Animator animator) => Length;

    public void Sample(Animator animator, float previousNormalizedTime, float normalizedTime, float weight, HumanPose pose)
    {
        if (weight <= 0f) return;
        var time = LocalTime(normalizedTime);
        foreach (var (bone, times, rotations) in _tracks) pose.AddRotation(bone, Interpolate(times, rotations, time), weight);
        if (_hips is var (hipTimes, offsets)) pose.AddHipsOffset(Interpolate(hipTimes, offsets, time), weight);
        pose.AddWeight(weight);
        FireEvents(animator, previousNormalizedTime, normalizedTime, weight);
    }

    /// <summary>The rotation of a bone at <paramref name="time"/> seconds; identity where the clip has no track for it.</summary>
    public Quaternion SampleRotation(HumanBone bone, float time)
    {
        foreach (var (b, times, rotations) in _tracks)
            if (b == (int)bone) return Interpolate(times, rotations, time);
        return Quaternion.Identity;
    }

    private float LocalTime(float normalizedTime) =>
        IsLooping ? (normalizedTime - MathF.Floor(normalizedTime)) * Length : Math.Clamp(normalizedTime, 0f, 1f) * Length;

    private void FireEvents(Animator animator, float from, float to, float weight)
    {
        if (_events.Count == 0 || to <= from) return;
        // Walk the cycles passed this frame so a long frame still fires each event it crossed, once.
        var firstCycle = (int)MathF.Floor(from);
        var lastCycle = IsLooping ? (int)MathF.Floor(to) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            foreach (var e in _events)
            {
                var at = cycle + e.Time / Length;
                if (at > from && at <= to) animator.DispatchEvent(e with { ClipWeight = weight });
                else if (from == 0f && at == 0f) animator.DispatchEvent(e with { ClipWeight = weight });
            }
        }
    }

    private float Segment(float[] times, float time, out int index)
    {
        if (time <= times[0] && !IsLooping)
        {
            index = 0;
            return 0f;
        }
        for (index = 0; index < times.Length - 1; index++)
            if (time < times[index + 1]) return time < times[index] ? 0f : (time - times[index]) / (times[index + 1] - times[index]);
        if (!IsLooping || times.Length == 1) return 0f;
        // From the last key round to the first, one cycle later.
        var span = times[0] + Length - times[^1];
        return span <= 0f ? 0f : (time - times[^1]) / span;
    }

    private Quaternion Interpolate(float[] times, Quaternion[] rotations, float time)
    {
        var t = Segment(times, time, out var i);
        var next = i + 1 < rotations.Length ? rotations[i + 1] : rotations[0];
        return t <= 0f ? rotations[i] : Quaternion.Slerp(rotations[i], next, t);
    }

    private Vector3 Interpolate(float[] times, Vector3[] offsets, float time)
    {
        var t = Segment(times, time, out var i);
        var next = i + 1 < offsets.Length ? offsets[i + 1] : offsets[0];
        return t <= 0f ? offsets[i] : Vector3.Lerp(offsets[i], next, t);
    }

    private static void CheckKeys(float[] times, int count)
    {
        if (times.Length == 0 || times.Length != count) throw new ArgumentException("A track has one value per key time and at least one key.");
        for (var i = 1; i < times.Length; i++)
            if (times[i] <= times[i - 1]) throw new ArgumentException("Key times ascend.");
    }
}

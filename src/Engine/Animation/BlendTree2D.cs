using System.Numerics;

namespace Roadhaven.Engine.Animation;

/// <summary>
/// Clips placed at points of a plane of two float parameters (such as "Speed X" and "Speed Z"). Weights follow
/// gradient-band interpolation: each clip weighs 1 at its own point and falls linearly toward each neighbour, then
/// the weights are normalised. The clips play in step, by a shared normalised time.
/// </summary>
public sealed class BlendTree2D : IAnimatorMotion
{
    private readonly List<(AnimationClip Clip, Vector2 Position)> _children = new();
    private float[] _weights = [];

    /// <summary>A tree over the float parameters <paramref name="parameterX"/> and <paramref name="parameterY"/>.</summary>
    public BlendTree2D(string parameterX, string parameterY)
    {
        ParameterX = Animator.StringToHash(parameterX);
        ParameterY = Animator.StringToHash(parameterY);
    }

    /// <summary>The hash of the horizontal parameter.</summary>
    public int ParameterX { get; }

    /// <summary>The hash of the vertical parameter.</summary>
    public int ParameterY { get; }

    /// <summary>The clips and their points, in the order added.</summary>
    public IReadOnlyList<(AnimationClip Clip, Vector2 Position)> Children => _children;

    /// <summary>Places <paramref name="clip"/> at <paramref name="position"/>.</summary>
    public BlendTree2D Add(AnimationClip clip, Vector2 position)
    {
        _children.Add((clip, position));
        _weights = new float[_children.Count];
        return this;
    }

    /// <summary>The weight of each child at the point <paramref name="at"/>; they sum to 1.</summary>
    public ReadOnlySpan<float> WeightsAt(Vector2 at)
    {
        var sum = 0f;
        for (var i = 0; i < _children.Count; i++)
        {
            var weight = 1f;
            var pi = _children[i].Position;
            for (var j = 0; j < _children.Count && weight > 0f; j++)
            {
                if (i == j) continue;
                var edge = _children[j].Position - pi;
                var lengthSquared = edge.LengthSquared();
                if (lengthSquared < 1e-12f) continue;
                weight = MathF.Min(weight, Math.Clamp(1f - Vector2.Dot(at - pi, edge) / lengthSquared, 0f, 1f));
            }
            _weights[i] = weight;
            sum += weight;
        }
        for (var i = 0; i < _weights.Length; i++) _weights[i] = sum > 0f ? _weights[i] / sum : 0f;
        return _weights;
    }

    public float GetLength(Animator animator)
    {
        var weights = WeightsAt(Point(animator));
        var length = 0f;
        for (var i = 0; i < weights.Length; i++) length += weights[i] * _children[i].Clip.Length;
        return length > 0f ? length : 1f;
    }

    public void Sample(Animator animator, float previousNormalizedTime, float normalizedTime, float weight, HumanPose pose)
    {
        var weights = WeightsAt(Point(animator));
        for (var i = 0; i < weights.Length; i++)
            if (weights[i] > 0f) _children[i].Clip.Sample(animator, previousNormalizedTime, normalizedTime, weights[i] * weight, pose);
    }

    private Vector2 Point(Animator animator) => new(animator.GetFloat(ParameterX), animator.GetFloat(ParameterY));
}

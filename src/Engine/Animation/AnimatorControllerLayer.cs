namespace Roadhaven.Engine.Animation;

/// <summary>
/// One layer of a controller: a state machine whose pose overrides the layers below on the bones of its mask, by the
/// layer's weight; <see cref="IKPass"/> runs the inverse-kinematics hooks after it.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();

    /// <summary>A layer; the first state added is the default.</summary>
    public AnimatorControllerLayer(string name, float defaultWeight = 1f, IReadOnlySet<HumanBone>? mask = null, bool ikPass = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        DefaultWeight = defaultWeight;
        Mask = mask;
        IKPass = ikPass;
    }

    public string Name { get; }

    /// <summary>The weight the animator starts this layer with (the base layer always weighs 1).</summary>
    public float DefaultWeight { get; }

    /// <summary>The bones the layer drives, or null for all.</summary>
    public IReadOnlySet<HumanBone>? Mask { get; }

    /// <summary>Whether the animator calls its inverse-kinematics hooks after this layer.</summary>
    public bool IKPass { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state played first.</summary>
    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    /// <summary>Adds a state; returns it.</summary>
    public AnimatorState AddState(AnimatorState state)
    {
        _states.Add(state);
        return state;
    }
}

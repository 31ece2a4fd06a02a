using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Animation;

/// <summary>The layers of state machines that an animator plays; shared by every animator that uses it.</summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorControllerLayer> _layers = new();

    public AnimatorController(string name) : base(name)
    {
    }

    /// <summary>The layers, base layer first.</summary>
    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>Adds a layer; returns it.</summary>
    public AnimatorControllerLayer AddLayer(AnimatorControllerLayer layer)
    {
        _layers.Add(layer);
        return layer;
    }
}

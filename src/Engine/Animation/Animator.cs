using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Animation;

/// <summary>
/// Named animation parameters of one object: floats, integers, booleans and triggers, addressed by name or by the
/// hash of <see cref="StringToHash"/>. What the parameters drive (a brush that spins, a door that opens) reads them
/// every frame; a trigger stays set until a reader consumes it or it is reset. With a <see cref="Controller"/> and a
/// <see cref="Rig"/> it also poses a humanoid skeleton each frame (see Animator.Playback.cs).
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, int> _integers = new();
    private readonly Dictionary<int, bool> _booleans = new();
    private readonly HashSet<int> _triggers = new();
    private readonly List<(string Name, float Weight)> _layers = new() { ("Base Layer", 1f) };

    /// <summary>A stable hash of a parameter name (FNV-1a over its characters); equal names give equal hashes in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    /// <summary>Sets a float parameter by hash.</summary>
    public void SetFloat(int id, float value) => _floats[id] = value;

    /// <summary>A float parameter; 0 when never set.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>A float parameter by hash; 0 when never set.</summary>
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    /// <summary>Sets an integer parameter by hash.</summary>
    public void SetInteger(int id, int value) => _integers[id] = value;

    /// <summary>An integer parameter; 0 when never set.</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>An integer parameter by hash; 0 when never set.</summary>
    public int GetInteger(int id) => _integers.GetValueOrDefault(id);

    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    /// <summary>Sets a boolean parameter by hash.</summary>
    public void SetBool(int id, bool value) => _booleans[id] = value;

    /// <summary>A boolean parameter; false when never set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>A boolean parameter by hash; false when never set.</summary>
    public bool GetBool(int id) => _booleans.GetValueOrDefault(id);

    /// <summary>Sets a trigger; it stays set until consumed or reset.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Sets a trigger by hash.</summary>
    public void SetTrigger(int id) => _triggers.Add(id);

    /// <summary>Clears a trigger that no reader consumed.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Clears a trigger by hash.</summary>
    public void ResetTrigger(int id) => _triggers.Remove(id);

    /// <summary>Whether a trigger is set, without consuming it.</summary>
    public bool IsTriggerSet(int id) => _triggers.Contains(id);

    /// <summary>True once for a set trigger, which it clears: how an animation reacts to a trigger exactly once.</summary>
    public bool ConsumeTrigger(int id) => _triggers.Remove(id);

    /// <summary>How many layers the animator has; layer 0 is the base layer.</summary>
    public int LayerCount => _layers.Count;

    /// <summary>Adds a layer blended over the ones below it with <paramref name="weight"/>; returns its index.</summary>
    public int AddLayer(string name, float weight = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _layers.Add((name, GameMath.Clamp01(weight)));
        return _layers.Count - 1;
    }

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int GetLayerIndex(string name) => _layers.FindIndex(l => l.Name == name);

    /// <summary>The layer's weight, 0 to 1.</summary>
    public float GetLayerWeight(int index) => _layers[index].Weight;

    /// <summary>Sets the layer's weight, clamped to 0 to 1.</summary>
    public void SetLayerWeight(int index, float weight) => _layers[index] = (_layers[index].Name, GameMath.Clamp01(weight));
}

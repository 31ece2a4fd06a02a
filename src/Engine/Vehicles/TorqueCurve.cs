namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// The shape of an engine's torque over its speed: keys of (engine speed as a fraction of the maximum-power speed,
/// torque relative to the peak), read with straight lines between keys and held flat outside them.
/// </summary>
public sealed class TorqueCurve
{
    private readonly (float RpmFraction, float Torque)[] _keys;

    /// <summary>Keys in ascending speed; at least one.</summary>
    public TorqueCurve(params (float RpmFraction, float Torque)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A torque curve needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.RpmFraction).ToArray();
    }

    /// <summary>
    /// A petrol engine's shape: power follows x + x² − x³ of the speed fraction x, so power peaks at the maximum-power
    /// speed and torque peaks at half of it.
    /// </summary>
    public static TorqueCurve Petrol { get; } = new(Enumerable.Range(0, 13).Select(i =>
    {
        var x = i * 0.125f;
        return (x, 1f + x - x * x);
    }).ToArray());

    public IReadOnlyList<(float RpmFraction, float Torque)> Keys => _keys;

    /// <summary>The relative torque at a speed fraction.</summary>
    public float Evaluate(float rpmFraction)
    {
        if (rpmFraction <= _keys[0].RpmFraction) return _keys[0].Torque;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (x1, y1) = _keys[i];
            if (rpmFraction > x1) continue;
            var (x0, y0) = _keys[i - 1];
            return x1 - x0 < 1e-6f ? y1 : y0 + (y1 - y0) * (rpmFraction - x0) / (x1 - x0);
        }
        return _keys[^1].Torque;
    }
}

namespace Roadhaven.Engine.Animation;

/// <summary>
/// A curve through keys, evaluated by cubic Hermite interpolation between neighbouring keys. Keys added without tangents
/// get automatic smooth ones (the slope between their neighbours; flat at the ends). Outside its keys the curve holds
/// the first or last value; values themselves are not clamped, so a curve may overshoot.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    /// <summary>An empty curve; it evaluates to 0.</summary>
    public AnimationCurve()
    {
    }

    /// <summary>A curve through the given keys with their own tangents.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) Insert(key);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped curve with flat ends from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>A curve through points with automatic smooth tangents.</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        foreach (var (time, value) in points) curve.Insert(new Keyframe(time, value));
        curve.SmoothAllTangents();
        return curve;
    }

    /// <summary>Adds a key with automatic smooth tangents (its neighbours' are smoothed again); returns its index.</summary>
    public int AddKey(float time, float value)
    {
        var index = Insert(new Keyframe(time, value));
        SmoothTangents(index);
        if (index > 0) SmoothTangents(index - 1);
        if (index < _keys.Count - 1) SmoothTangents(index + 1);
        return index;
    }

    /// <summary>Adds a key with its own tangents; returns its index.</summary>
    public int AddKey(Keyframe key) => Insert(key);

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>Gives every key automatic smooth tangents.</summary>
    public void SmoothAllTangents()
    {
        for (var i = 0; i < _keys.Count; i++) SmoothTangents(i);
    }

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0) return 0f;
        if (count == 1 || time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var hi = 1;
        while (_keys[hi].Time < time) hi++;
        var a = _keys[hi - 1];
        var b = _keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.Value
             + (t3 - 2f * t2 + t) * span * a.OutTangent
             + (-2f * t3 + 3f * t2) * b.Value
             + (t3 - t2) * span * b.InTangent;
    }

    private int Insert(Keyframe key)
    {
        var index = _keys.FindIndex(k => k.Time > key.Time);
        if (index < 0) index = _keys.Count;
        _keys.Insert(index, key);
        return index;
    }

    private void SmoothTangents(int index)
    {
        var key = _keys[index];
        float slope;
        if (index == 0 || index == _keys.Count - 1)
        {
            slope = 0f;
        }
        else
        {
            var before = _keys[index - 1];
            var after = _keys[index + 1];
            var span = after.Time - before.Time;
            slope = span <= 0f ? 0f : (after.Value - before.Value) / span;
        }
        _keys[index] = key with { InTangent = slope, OutTangent = slope };
    }
}

using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>
/// A value the server keeps in step on every client that sees the object. Setting it on the server sends it (no hook
/// runs there); a client runs the change hook when a received value differs from the one it holds. Setting it on a
/// client changes only that client's copy. Travels with the codec registered for <typeparamref name="T"/>.
/// </summary>
public sealed class SyncVar<T> : SyncVarBase
{
    private static readonly EqualityComparer<T> s_comparer = EqualityComparer<T>.Default;
    private readonly Action<T, T>? _hook;
    private T _value;
    private T _pending = default!;

    internal SyncVar(T initial, Action<T, T>? hook)
    {
        _value = initial;
        _hook = hook;
    }

    public T Value
    {
        get => _value;
        set
        {
            if (s_comparer.Equals(_value, value)) return;
            _value = value;
            MarkDirty();
        }
    }

    internal override void Write(NetWriter writer) => writer.Write(_value);

    internal override void ReadPending(NetReader reader) => _pending = reader.Read<T>();

    internal override void Commit(bool runHook)
    {
        var old = _value;
        _value = _pending;
        _pending = default!;
        if (runHook && _hook is not null && !s_comparer.Equals(old, _value)) _hook(old, _value);
    }

    public static implicit operator T(SyncVar<T> variable) => variable.Value;
}

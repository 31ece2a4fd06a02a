using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>
/// A synchronised reference to another networked behaviour, sent as its network id and component index. On a client
/// it resolves through that client's spawned objects, so it reads null until the referenced object is spawned there.
/// </summary>
public sealed class SyncReference<T> : SyncVarBase where T : NetworkBehaviour
{
    private readonly Action<T?, T?>? _hook;
    private NetworkBehaviourRef _reference;
    private NetworkBehaviourRef _pending;

    internal SyncReference(Action<T?, T?>? hook) => _hook = hook;

    /// <summary>The referenced behaviour, or null when none is set or it is not spawned here.</summary>
    public T? Value
    {
        get => Resolve(_reference);
        set
        {
            var reference = NetworkBehaviourRef.Of(value);
            if (reference == _reference) return;
            _reference = reference;
            MarkDirty();
        }
    }

    public NetworkBehaviourRef Reference => _reference;

    internal override void Write(NetWriter writer) => NetworkBehaviourRef.Write(writer, _reference);

    internal override void ReadPending(NetReader reader) => _pending = NetworkBehaviourRef.Read(reader);

    internal override void Commit(bool runHook)
    {
        var old = _reference;
        _reference = _pending;
        if (runHook && _hook is not null && old != _reference) _hook(Resolve(old), Resolve(_reference));
    }

    private T? Resolve(NetworkBehaviourRef reference) =>
        reference.IsNone ? null : Behaviour?.NetworkObject?.FindSpawned(reference.NetId)?.BehaviourAt(reference.ComponentIndex) as T;
}

using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>
/// A behaviour of a networked object. It registers its synchronised variables and remote calls explicitly, in its
/// constructor: their order is their bit index and call index on the wire, the same on every end. The network calls
/// <see cref="OnStartServer"/>, <see cref="OnStartClient"/>, <see cref="OnStartLocalPlayer"/> and
/// <see cref="OnStopLocalPlayer"/> on the main thread as the object is spawned and its player role changes.
/// </summary>
public abstract class NetworkBehaviour : Behaviour
{
    private readonly List<SyncVarBase> _syncVars = new();
    private readonly List<RemoteCallBase> _calls = new();

    /// <summary>The networked object this behaviour belongs to, once it was spawned.</summary>
    public NetworkObject? NetworkObject { get; private set; }

    /// <summary>This behaviour's index on its object.</summary>
    public byte ComponentIndex { get; private set; }

    /// <summary>True on the server's object.</summary>
    public bool IsServer => NetworkObject?.IsServer ?? false;

    /// <summary>True on a client's copy.</summary>
    public bool IsClient => NetworkObject?.IsClient ?? false;

    /// <summary>True on the copy of the client that owns the object.</summary>
    public bool IsOwner => NetworkObject is { IsClient: true, IsOwned: true };

    /// <summary>True on the copy that is this client's player object.</summary>
    public bool IsLocalPlayer => NetworkObject is { IsClient: true, IsLocalPlayer: true };

    /// <summary>Variables changed on the server since the last state message, one bit per variable.</summary>
    public ulong DirtyMask { get; private set; }

    internal IReadOnlyList<SyncVarBase> SyncVars => _syncVars;

    /// <summary>Called on the server when the object is spawned there.</summary>
    public virtual void OnStartServer() { }

    /// <summary>Called on a client when its copy was spawned and holds the server's state.</summary>
    public virtual void OnStartClient() { }

    /// <summary>Called on a client after <see cref="OnStartClient"/> when the copy is its player object, or when it becomes it.</summary>
    public virtual void OnStartLocalPlayer() { }

    /// <summary>Called on a client when the copy stops being its player object or is despawned while it is.</summary>
    public virtual void OnStopLocalPlayer() { }

    /// <summary>Registers the next synchronised variable; call it from the constructor.</summary>
    protected SyncVar<T> AddSyncVar<T>(T initial = default!, Action<T, T>? hook = null) => Register(new SyncVar<T>(initial, hook));

    /// <summary>Registers the next synchronised reference to a networked behaviour; call it from the constructor.</summary>
    protected SyncReference<T> AddSyncReference<T>(Action<T?, T?>? hook = null) where T : NetworkBehaviour =>
        Register(new SyncReference<T>(hook));

    /// <summary>Registers a remote call; call it from the constructor. Names are unique per behaviour.</summary>
    protected TCall AddRemoteCall<TCall>(TCall call) where TCall : RemoteCallBase
    {
        if (_calls.Count == byte.MaxValue) throw new InvalidOperationException($"{GetType().Name} has too many remote calls.");
        if (_calls.Exists(c => c.Name == call.Name)) throw new InvalidOperationException($"{GetType().Name} already has a remote call named {call.Name}.");
        call.Behaviour = this;
        call.Index = (byte)_calls.Count;
        _calls.Add(call);
        return call;
    }

    internal RemoteCallBase? CallAt(int index) => index < _calls.Count ? _calls[index] : null;

    internal void Attach(NetworkObject obj, byte index)
    {
        NetworkObject = obj;
        ComponentIndex = index;
    }

    internal void SetDirtyBit(int bit)
    {
        if (NetworkObject?.Server is not { } server) return;
        DirtyMask |= 1ul << bit;
        server.MarkStateDirty(NetworkObject);
    }

    internal void ClearDirty() => DirtyMask = 0;

    /// <summary>Writes every variable in order.</summary>
    internal void WriteFull(NetWriter writer)
    {
        foreach (var variable in _syncVars) variable.Write(writer);
    }

    /// <summary>Writes the dirty mask, then each variable whose bit is set.</summary>
    internal void WriteDelta(NetWriter writer)
    {
        writer.WriteUInt64(DirtyMask);
        foreach (var variable in _syncVars)
            if ((DirtyMask & (1ul << variable.BitIndex)) != 0) variable.Write(writer);
    }

    /// <summary>Reads a full state into pending values; unknown bits fail the reader.</summary>
    internal void ReadFull(NetReader reader)
    {
        foreach (var variable in _syncVars) variable.ReadPending(reader);
    }

    /// <summary>Reads a delta into pending values and returns its mask; bits of no variable fail the reader.</summary>
    internal ulong ReadDelta(NetReader reader)
    {
        var mask = reader.ReadUInt64();
        var known = _syncVars.Count == 64 ? ulong.MaxValue : (1ul << _syncVars.Count) - 1;
        if ((mask & ~known) != 0) reader.Fail("a state change of a variable that does not exist");
        foreach (var variable in _syncVars)
            if ((mask & (1ul << variable.BitIndex)) != 0) variable.ReadPending(reader);
        return mask;
    }

    internal void Commit(ulong mask, bool runHooks)
    {
        foreach (var variable in _syncVars)
            if ((mask & (1ul << variable.BitIndex)) != 0) variable.Commit(runHooks);
    }

    private TVar Register<TVar>(TVar variable) where TVar : SyncVarBase
    {
        if (_syncVars.Count == 64) throw new InvalidOperationException($"{GetType().Name} has more than 64 synchronised variables.");
        variable.Behaviour = this;
        variable.BitIndex = _syncVars.Count;
        _syncVars.Add(variable);
        return variable;
    }
}

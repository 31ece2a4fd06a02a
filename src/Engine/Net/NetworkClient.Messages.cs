/*
 * Turns the messages a server sends into changes to this client's networked objects. OnReceived
 * either hands a packet straight to Handle or queues it while a scene loads. Handle points the
 * shared _reader at the bytes and picks a handler by the first byte, so the handlers only work
 * when called from there. Each handler returns null to carry on, or the reason that makes Handle
 * stop the client.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Net;

// What the server sends. A message the client cannot read ends the connection with one log line.
public sealed partial class NetworkClient
{
    /// <summary>
    /// Work list of OnState, refilled by each state message, so that nothing is committed until the
    /// whole message has been read.
    /// </summary>
    private readonly List<(NetworkBehaviour Behaviour, ulong Mask)> _changes = new();
    /// <summary>
    /// Net id of a player object announced before its spawn; 0 means none, which no spawned object
    /// can have.
    /// </summary>
    private uint _pendingLocalPlayer;

    private void OnReceived(LiteNetLib.NetPacketReader packet)
    {
        if (!IsActive) return;
        // Messages still in the queue also send new ones there, or a new message would overtake
        // older ones.
        if (_loadingScene || _held.Count > 0)
        {
            if (_held.Count >= _limits.MaxHeldMessages)
            {
                Log.Warning($"Leaving the server: more than {_limits.MaxHeldMessages} messages arrived while a scene loaded.");
                Stop();
                return;
            }
            // The bytes are copied because the transport recycles the packet once this event
            // returns; the direct path below reads the packet's own buffer.
            _held.Enqueue(packet.GetRemainingBytes());
            if (!_loadingScene) HandleHeld();
            return;
        }
        Handle(packet.RawData, packet.Position, packet.AvailableBytes);
    }

    /// <summary>
    /// TryDequeue comes last in the condition, so when a load begins or the client stops midway,
    /// the next message is not taken out and lost.
    /// </summary>
    private void HandleHeld()
    {
        while (!_loadingScene && IsActive && _held.TryDequeue(out var message)) Handle(message, 0, message.Length);
    }

    private void Handle(byte[] data, int offset, int count)
    {
        _reader.SetSource(data, offset, count);
        string? refusal;
        try
        {
            var id = _reader.ReadByte();
            refusal = id switch
            {
                NetworkProtocol.Spawn => OnSpawn(),
                NetworkProtocol.Despawn => OnDespawn(),
                NetworkProtocol.State => OnState(),
                NetworkProtocol.Call => OnCall(),
                NetworkProtocol.Transforms => OnTransforms(),
                NetworkProtocol.LocalPlayer => OnLocalPlayer(),
                _ => $"an unknown message id {id}",
            };
        }
        catch (Exception exception)
        {
            // Hooks and behaviour callbacks run inside the handlers, so an exception from game
            // code ends the connection too.
            Log.Exception(exception, "network client");
            refusal = "handling a message failed";
        }
        if (refusal is null) return;
        Log.Warning($"Leaving the server: {refusal}.");
        Stop();
    }

    private string? OnSpawn()
    {
        var netId = _reader.ReadUInt32();
        var templateName = _reader.ReadString();
        var owned = _reader.ReadBool();
        var localPlayer = _reader.ReadBool();
        var position = _reader.ReadFiniteVector3();
        var rotation = _reader.ReadRotation();
        if (_reader.Failed || netId == 0) return $"a malformed spawn ({_reader.FailureReason})";
        if (_objects.ContainsKey(netId)) return $"a second spawn of object {netId}";
        if (templateName is null || !_templates.TryGetValue(templateName, out var template))
        {
            // Returning null keeps the connection; later states, calls, transforms and the despawn
            // for this id find no object and are passed over.
            Log.Error($"The server spawned {templateName ?? "a template without a name"}, which this client has not registered; object {netId} is left out.");
            return null;
        }
        var root = EngineObject.Instantiate(template, position, rotation);
        if (root.GetComponent<NetworkObject>() is not { } obj)
        {
            EngineObject.Destroy(root);
            return $"the template {templateName} has no NetworkObject";
        }
        obj.NetId = netId;
        obj.Client = this;
        obj.IsOwned = owned;
        obj.CollectBehaviours();
        // The state carries no indexes or lengths, so both ends must have the same behaviours and
        // variables in the same order. Values stay pending until the whole message proves
        // readable.
        foreach (var behaviour in obj.Behaviours) behaviour.ReadFull(_reader);
        if (!_reader.IsComplete)
        {
            obj.Client = null;
            EngineObject.Destroy(root);
            return $"a malformed state of {templateName} ({_reader.FailureReason ?? "bytes after it"})";
        }
        _objects.Add(netId, obj);
        // Every behaviour is committed before the first OnStartClient, so that callback can rely
        // on the state of its sibling behaviours.
        foreach (var behaviour in obj.Behaviours) behaviour.Commit(ulong.MaxValue, runHooks: true);
        foreach (var behaviour in obj.Behaviours) behaviour.OnStartClient();
        if (localPlayer || _pendingLocalPlayer == netId) MakeLocalPlayer(obj);
        return null;
    }

    private string? OnDespawn()
    {
        var netId = _reader.ReadUInt32();
        if (!_reader.IsComplete) return "a malformed despawn";
        if (!_objects.TryGetValue(netId, out var obj)) return null;
        // The role ends before the object is destroyed, so OnStopLocalPlayer still runs on a live
        // object.
        if (obj == LocalPlayer) StopLocalPlayer(obj);
        _objects.Remove(netId);
        EngineObject.Destroy(obj.SceneObject);
        return null;
    }

    private string? OnState()
    {
        var netId = _reader.ReadUInt32();
        var count = _reader.ReadByte();
        if (_reader.Failed) return "a malformed state";
        if (!_objects.TryGetValue(netId, out var obj)) return null;
        _changes.Clear();
        for (var i = 0; i < count && !_reader.Failed; i++)
        {
            var index = _reader.ReadByte();
            if (obj.BehaviourAt(index) is not { } behaviour) return $"a state of behaviour {index} that object {netId} does not have";
            // A mask of 5 means that the values of variables 0 and 2 follow. If a later
            // behaviour's index is unknown, this one's values are never committed.
            _changes.Add((behaviour, behaviour.ReadDelta(_reader)));
        }
        if (!_reader.IsComplete) return $"a malformed state of object {netId} ({_reader.FailureReason ?? "bytes after it"})";
        foreach (var (behaviour, mask) in _changes) behaviour.Commit(mask, runHooks: true);
        return null;
    }

    private string? OnCall()
    {
        var netId = _reader.ReadUInt32();
        var behaviourIndex = _reader.ReadByte();
        var callIndex = _reader.ReadByte();
        if (_reader.Failed) return "a malformed call";
        // A call may still arrive for an object this client just destroyed; it has nothing left to act on.
        if (!_objects.TryGetValue(netId, out var obj)) return null;
        var call = obj.BehaviourAt(behaviourIndex)?.CallAt(callIndex);
        if (call is null || call.Kind == RemoteCallKind.Command) return $"an unknown call {behaviourIndex}.{callIndex} on object {netId}";
        return call.Receive(_reader) ? null : $"malformed arguments of {call.Name} ({_reader.FailureReason ?? "bytes after the arguments"})";
    }

    /// <summary>
    /// Entries repeat to the end of the message without a count. Each is read in full even when it
    /// is then skipped, to reach the next one; entries before a malformed one have already been
    /// applied.
    /// </summary>
    private string? OnTransforms()
    {
        while (_reader.Remaining > 0)
        {
            var netId = _reader.ReadUInt32();
            var position = _reader.ReadFiniteVector3();
            var rotation = _reader.ReadRotation();
            if (_reader.Failed) return $"a malformed transform ({_reader.FailureReason})";
            if (_objects.TryGetValue(netId, out var obj) && !obj.IsOwned && obj.GetComponent<NetworkTransform>() is { } sync)
                sync.AddSnapshot(position, rotation);
        }
        return null;
    }

    private string? OnLocalPlayer()
    {
        var netId = _reader.ReadUInt32();
        if (!_reader.IsComplete) return "a malformed player change";
        if (_objects.TryGetValue(netId, out var obj)) MakeLocalPlayer(obj);
        else _pendingLocalPlayer = netId;
        return null;
    }

    private void MakeLocalPlayer(NetworkObject obj)
    {
        _pendingLocalPlayer = 0;
        // Announcing the current player again runs no callbacks.
        if (LocalPlayer == obj) return;
        // The old player's stop callbacks finish before the new one's flags are set and its start
        // callbacks run.
        if (LocalPlayer is { } previous) StopLocalPlayer(previous);
        LocalPlayer = obj;
        obj.IsLocalPlayer = true;
        obj.IsOwned = true;
        foreach (var behaviour in obj.Behaviours) behaviour.OnStartLocalPlayer();
    }

    /// <summary>
    /// The role is cleared first, so IsLocalPlayer is already false inside OnStopLocalPlayer.
    /// </summary>
    private void StopLocalPlayer(NetworkObject obj)
    {
        obj.IsLocalPlayer = false;
        if (LocalPlayer == obj) LocalPlayer = null;
        foreach (var behaviour in obj.Behaviours) behaviour.OnStopLocalPlayer();
    }
}

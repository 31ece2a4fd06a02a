/*
 * Builds the server's outgoing traffic and hands it to the transport. During the frame, changed
 * objects are only collected in two sets, so an object changed ten times is still written once,
 * with its latest values. Flush then works in a fixed order: observers first, so that a spawn
 * precedes state for the same object, then player changes, state and, when due, transforms. Remote
 * calls do not wait for Flush: BeginCall writes the header into the shared _writer, the call adds
 * its arguments and EndCall sends it, and nothing else may use _writer in between.
 */
using LiteNetLib;
using Roadhaven.Engine.Net.Serialization;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Net;

// What the server sends at the end of each frame: spawns and despawns, state deltas, remote calls and the batched
// transforms (at the transform sync's rate), then LiteNetLib sends at once.
public sealed partial class NetworkServer
{
    /// <summary>Seconds between two transform batches; 20 a second.</summary>
    public const float TransformInterval = 0.05f;

    // Unreliable packets must fit one datagram; a batch is split well below the smallest MTU.
    private const int MaxTransformBatchBytes = 1000;

    private readonly HashSet<NetworkObject> _stateDirty = new();
    private readonly HashSet<NetworkObject> _transformDirty = new();
    private readonly Dictionary<NetworkConnection, NetWriter> _transformBatches = new();
    private float _lastTransformBatch = float.NegativeInfinity;

    internal void MarkStateDirty(NetworkObject obj) => _stateDirty.Add(obj);

    internal void MarkTransformDirty(NetworkObject obj) => _transformDirty.Add(obj);

    internal NetWriter BeginCall(RemoteCallBase call)
    {
        // Observers learn of spawns at the flush; settling them first keeps a call behind the spawn of its object.
        if (_observersDirty) RebuildObservers();
        // Only now, because the rebuild writes its spawn messages with the same writer.
        _writer.Reset();
        _writer.WriteByte(NetworkProtocol.Call);
        _writer.WriteUInt32(call.Behaviour.NetworkObject!.NetId);
        _writer.WriteByte(call.Behaviour.ComponentIndex);
        _writer.WriteByte(call.Index);
        return _writer;
    }

    internal void EndCall(RemoteCallBase call, NetworkConnection? target)
    {
        var obj = call.Behaviour.NetworkObject!;
        if (call.Kind == RemoteCallKind.TargetCall)
        {
            if (target is null) throw new ArgumentNullException(nameof(target), $"{call.Name} is a target call: send it to a connection.");
            // A client that does not observe the object has not been sent its spawn; the message
            // already written is left for the next Reset to discard.
            if (!obj.Observers.Contains(target))
            {
                Hosting.Log.Warning($"{call.Name} was not sent: {target} does not see {obj.Name}.");
                return;
            }
            Send(target, _writer, MethodOf(call.Delivery));
            return;
        }
        if (target is not null) throw new ArgumentException($"{call.Name} goes to every observer, not to one connection.", nameof(target));
        foreach (var connection in obj.Observers) Send(connection, _writer, MethodOf(call.Delivery));
    }

    /// <summary>Sends what the frame changed; called by the network system after the late-frame hooks.</summary>
    internal void Flush()
    {
        if (_observersDirty) RebuildObservers();
        SendLocalPlayerChanges();
        SendStateChanges();
        // The 5% slack absorbs frame times that fall just short: at 60 frames a second three
        // frames may measure 0.0499 s, which passes 0.0475, where the full 0.05 would wait for a
        // fourth frame.
        if (Time.UnscaledSinceStart - _lastTransformBatch >= TransformInterval * 0.95f)
        {
            _lastTransformBatch = Time.UnscaledSinceStart;
            SendTransforms();
        }
        DropStalledConnections();
        _transport.Flush();
    }

    private void SendStateChanges()
    {
        foreach (var obj in _stateDirty)
        {
            if (obj.Observers.Count > 0)
            {
                _writer.Reset();
                _writer.WriteByte(NetworkProtocol.State);
                _writer.WriteUInt32(obj.NetId);
                byte changed = 0;
                foreach (var behaviour in obj.Behaviours)
                    if (behaviour.DirtyMask != 0) changed++;
                _writer.WriteByte(changed);
                foreach (var behaviour in obj.Behaviours)
                {
                    if (behaviour.DirtyMask == 0) continue;
                    _writer.WriteByte(behaviour.ComponentIndex);
                    behaviour.WriteDelta(_writer);
                }
                foreach (var connection in obj.Observers) Send(connection, _writer, DeliveryMethod.ReliableOrdered);
            }
            // Cleared even with no observers: a connection that comes to see the object later gets
            // the full state from Show.
            foreach (var behaviour in obj.Behaviours) behaviour.ClearDirty();
        }
        _stateDirty.Clear();
    }

    private void SendTransforms()
    {
        foreach (var obj in _transformDirty)
        {
            foreach (var connection in obj.Observers)
            {
                if (obj.Owner == connection) continue;
                if (!_transformBatches.TryGetValue(connection, out var batch)) _transformBatches[connection] = batch = new NetWriter(256);
                // A batch of 968 bytes still takes an entry, as 968 + 32 is not over 1000; at 969
                // it is sent and emptied first, and the next line starts the new one with its
                // message byte.
                if (batch.Length + 32 > MaxTransformBatchBytes) SendBatch(connection, batch);
                if (batch.Length == 0) batch.WriteByte(NetworkProtocol.Transforms);
                batch.WriteUInt32(obj.NetId);
                batch.WriteVector3(obj.Transform.Position);
                batch.WriteQuaternion(obj.Transform.Rotation);
            }
        }
        _transformDirty.Clear();
        foreach (var (connection, batch) in _transformBatches)
            if (batch.Length > 0) SendBatch(connection, batch);
        // Writers of ended connections are kept until the table holds more than twice the number
        // of connections; with 3 connections the seventh writer starts the clean-up.
        if (_transformBatches.Count > _connections.Count * 2)
            foreach (var gone in _transformBatches.Keys.Where(c => !c.IsConnected).ToArray()) _transformBatches.Remove(gone);
    }

    private void SendBatch(NetworkConnection connection, NetWriter batch)
    {
        Send(connection, batch, DeliveryMethod.Sequenced);
        batch.Reset();
    }

    private void DropStalledConnections()
    {
        foreach (var connection in _connections.ToArray())
        {
            // Channel 0, ordered, is the queue that the ReliableOrdered sends fill; a connection
            // without a peer has none and is passed over.
            if (connection.Peer is { } peer && peer.GetPacketsCountInReliableQueue(0, true) > Limits.MaxReliableBacklog)
                connection.Drop($"it has not acknowledged {Limits.MaxReliableBacklog} reliable packets");
        }
    }
}

/*
 * Handles what clients send to the server. OnReceived finds the packet's connection, HandleMessage
 * checks it against the size and rate limits, and Dispatch picks a handler by the message's first
 * byte. A handler returns null when it accepts the message, or a refusal text that HandleMessage
 * passes to Drop. They share one reader, so each must read its fields in the order NetworkClient
 * writes them.
 */
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Net;

// What a client may send, and the refusals: anything else drops the message and disconnects the client.
public sealed partial class NetworkServer
{
    private void OnReceived(LiteNetLib.NetPeer peer, LiteNetLib.NetPacketReader packet, LiteNetLib.DeliveryMethod delivery)
    {
        if (!_byPeer.TryGetValue(peer, out var connection)) return;
        HandleMessage(connection, packet.RawData, packet.Position, packet.AvailableBytes);
    }

    /// <summary>Handles one message from a client; a refused one disconnects it with one log line.</summary>
    internal void HandleMessage(NetworkConnection connection, byte[] data, int offset, int count)
    {
        // Messages that still arrive after a drop are ignored, so they cause no second refusal.
        if (!connection.IsConnected) return;
        string? refusal;
        // Size is tested first, so an oversized message takes no token; one of exactly
        // MaxMessageBytes passes.
        if (count > Limits.MaxMessageBytes) refusal = $"a message of {count} bytes is over the limit of {Limits.MaxMessageBytes}";
        else if (!connection.TakeMessageToken()) refusal = $"it sends more than {Limits.MessagesPerSecond} messages a second";
        else
        {
            _reader.SetSource(data, offset, count);
            try
            {
                refusal = Dispatch(connection);
            }
            catch (Exception exception)
            {
                // A handler that fails on what a client sent is a fault of ours; the client still goes, the server stays.
                Log.Exception(exception, connection.ToString());
                refusal = "handling its message failed";
            }
        }
        if (refusal is not null) connection.Drop(refusal);
    }

    private string? Dispatch(NetworkConnection connection)
    {
        var id = _reader.ReadByte();
        if (_reader.Failed) return "an empty message";
        // Server-to-client ids are refused too: a client sending Spawn (10) reaches the default
        // case.
        return id switch
        {
            NetworkProtocol.AddPlayer => OnAddPlayer(connection),
            NetworkProtocol.Command => OnCommand(connection),
            NetworkProtocol.Transform => OnTransform(connection),
            _ => $"an unknown message id {id}",
        };
    }

    private string? OnAddPlayer(NetworkConnection connection)
    {
        if (!_reader.IsComplete) return "a malformed player request";
        if (connection.IsReady) return "a second player request";
        // Set before the event is raised, so its handlers see a ready connection and a repeated
        // request is refused above.
        connection.IsReady = true;
        _observersDirty = true;
        AddPlayerRequested?.Invoke(connection);
        return null;
    }

    private string? OnCommand(NetworkConnection connection)
    {
        var netId = _reader.ReadUInt32();
        var behaviourIndex = _reader.ReadByte();
        var callIndex = _reader.ReadByte();
        // Only failure is tested here, because the call's arguments are still unread.
        if (_reader.Failed) return "a malformed command";
        if (OwnedBy(connection, netId, out var refusal) is not { } obj) return refusal;
        // An index past the end gives null: with two behaviours, index 2 is refused below. The
        // kind test also refuses calls that are not commands.
        var call = obj.BehaviourAt(behaviourIndex)?.CallAt(callIndex);
        if (call is null || call.Kind != RemoteCallKind.Command) return $"an unknown command {behaviourIndex}.{callIndex} on object {netId}";
        if (!call.Receive(_reader)) return $"malformed arguments of {call.Name} ({_reader.FailureReason ?? "bytes after the arguments"})";
        return null;
    }

    private string? OnTransform(NetworkConnection connection)
    {
        var netId = _reader.ReadUInt32();
        var position = _reader.ReadFiniteVector3();
        var rotation = _reader.ReadRotation();
        // Checked before the values are used, so neither a failed read nor trailing bytes can move
        // the object.
        if (!_reader.IsComplete) return $"a malformed transform ({_reader.FailureReason ?? "bytes after it"})";
        if (OwnedBy(connection, netId, out var refusal) is not { } obj) return refusal;
        if (obj.GetComponent<NetworkTransform>() is not { } sync) return $"a transform for object {netId}, which has no transform sync";
        sync.ApplyFromOwner(position, rotation);
        return null;
    }

    /// <summary>
    /// Returns null exactly when refusal is set. An object the server owns has a null Owner, so it
    /// is refused for every client.
    /// </summary>
    private NetworkObject? OwnedBy(NetworkConnection connection, uint netId, out string? refusal)
    {
        refusal = null;
        if (!_objects.TryGetValue(netId, out var obj)) refusal = $"a call on unknown network id {netId}";
        else if (obj.Owner != connection) refusal = $"a call on object {netId}, which it does not own";
        return refusal is null ? obj : null;
    }
}

using LiteNetLib;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Net;

/// <summary>
/// One client as the server sees it: its address, its player object, the objects it owns and sees, and the bounds on
/// what it may send (message rate, pending operations). Only the server makes connections.
/// </summary>
public sealed class NetworkConnection
{
    private readonly NetworkServer _server;
    private readonly NetworkLimits _limits;
    private float _tokens;
    private float _lastRefill;

    internal NetworkConnection(NetworkServer server, NetPeer? peer, int id, string address, NetworkLimits limits)
    {
        _server = server;
        Peer = peer;
        Id = id;
        Address = address;
        _limits = limits;
        _tokens = limits.MessageBurst;
        _lastRefill = Time.RealSinceStartup;
    }

    /// <summary>A number unique to this connection for the server's run.</summary>
    public int Id { get; }

    /// <summary>The client's address and port as text, for log lines.</summary>
    public string Address { get; }

    /// <summary>True once the client asked for its player; only ready connections see objects.</summary>
    public bool IsReady { get; internal set; }

    /// <summary>False once the connection ended or was dropped.</summary>
    public bool IsConnected { get; internal set; } = true;

    /// <summary>The connection's player object, or null before one was added.</summary>
    public NetworkObject? PlayerObject { get; internal set; }

    /// <summary>Every spawned object this connection owns; they are destroyed when it ends.</summary>
    public IReadOnlyCollection<NetworkObject> OwnedObjects => Owned;

    /// <summary>Operations under way for this connection (see <see cref="TryBeginOperation"/>).</summary>
    public int PendingOperations { get; private set; }

    internal NetPeer? Peer { get; }

    internal HashSet<NetworkObject> Owned { get; } = new();

    /// <summary>The objects spawned on this client.</summary>
    internal HashSet<NetworkObject> Visible { get; } = new();

    /// <summary>
    /// Counts an operation that a command started and that completes later; false when the connection already has
    /// <see cref="NetworkLimits.MaxPendingOperations"/> under way, in which case it is disconnected.
    /// </summary>
    public bool TryBeginOperation(string what)
    {
        if (PendingOperations >= _limits.MaxPendingOperations)
        {
            Drop($"it has more than {_limits.MaxPendingOperations} operations under way ({what})");
            return false;
        }
        PendingOperations++;
        return true;
    }

    /// <summary>Ends an operation counted by <see cref="TryBeginOperation"/>.</summary>
    public void EndOperation()
    {
        if (PendingOperations > 0) PendingOperations--;
    }

    /// <summary>Ends the connection from the server's side.</summary>
    public void Disconnect() => _server.DisconnectConnection(this);

    /// <summary>Drops the connection with one warning that says why.</summary>
    internal void Drop(string why)
    {
        if (!IsConnected) return;
        Log.Warning($"Disconnecting {this}: {why}.");
        Disconnect();
    }

    /// <summary>Takes one message from the rate budget; false when the connection sends faster than allowed.</summary>
    internal bool TakeMessageToken()
    {
        var now = Time.RealSinceStartup;
        _tokens = MathF.Min(_limits.MessageBurst, _tokens + (now - _lastRefill) * _limits.MessagesPerSecond);
        _lastRefill = now;
        if (_tokens < 1f) return false;
        _tokens -= 1f;
        return true;
    }

    public override string ToString() => $"connection {Id} ({Address})";
}

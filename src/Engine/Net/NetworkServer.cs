using System.Net;
using LiteNetLib;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>
/// The server end: accepts connections (with the protocol key, up to a limit), spawns networked objects on the
/// clients that observe them, relays state, calls and transforms, and refuses anything a client may not send.
/// Polled and flushed on the main thread by the network system.
/// </summary>
public sealed partial class NetworkServer
{
    private readonly NetTransport _transport = new(manualMode: false);
    private readonly Dictionary<NetPeer, NetworkConnection> _byPeer = new();
    private readonly List<NetworkConnection> _connections = new();
    private readonly NetWriter _writer = new(1024);
    private readonly NetReader _reader = new();
    private int _nextConnectionId = 1;

    public NetworkServer(NetworkLimits? limits = null)
    {
        Limits = limits ?? new NetworkLimits();
        _transport.ConnectionRequested += OnConnectionRequest;
        _transport.Connected += OnPeerConnected;
        _transport.Disconnected += (peer, _) => { if (_byPeer.TryGetValue(peer, out var c)) Remove(c); };
        _transport.Received += OnReceived;
    }

    public NetworkLimits Limits { get; }

    public bool IsActive { get; private set; }

    /// <summary>The port the server listens on (the one it was given, or the one the system chose for port 0).</summary>
    public int Port => _transport.LocalPort;

    public IReadOnlyList<NetworkConnection> Connections => _connections;

    /// <summary>Bytes the server sent and received, counted by LiteNetLib.</summary>
    public NetStatistics Statistics => _transport.Statistics;

    /// <summary>Raised when a client connected.</summary>
    public event Action<NetworkConnection>? Connected;

    /// <summary>Raised when a client asks for its player; the handler makes one and calls <see cref="AddPlayerForConnection"/>.</summary>
    public event Action<NetworkConnection>? AddPlayerRequested;

    /// <summary>Raised when a connection ended, before the server destroys the objects it owns.</summary>
    public event Action<NetworkConnection>? Disconnected;

    /// <summary>Listens on <paramref name="address"/> and <paramref name="port"/> (0 for any free port); false with a log line when it cannot.</summary>
    public bool Start(string address, int port)
    {
        if (IsActive) throw new InvalidOperationException("The server is already running.");
        if (!IPAddress.TryParse(address, out _) || !_transport.Listen(address, port))
        {
            Log.Error($"The server could not listen on {address}:{port}.");
            return false;
        }
        IsActive = true;
        NetworkSystem.Current.Add(this);
        Log.Info($"Server listening on {address}:{Port}.");
        return true;
    }

    /// <summary>Disconnects every client, destroys every spawned object and closes the socket.</summary>
    public void Stop()
    {
        if (!IsActive) return;
        foreach (var connection in _connections.ToArray()) DisconnectConnection(connection);
        foreach (var obj in _objects.Values.ToArray()) Core.EngineObject.Destroy(obj.SceneObject);
        _objects.Clear();
        _transport.Stop();
        IsActive = false;
        NetworkSystem.Current.Remove(this);
    }

    /// <summary>A connection with no socket behind it, whose messages a test hands to <see cref="HandleMessage"/>.</summary>
    internal NetworkConnection AcceptLocal(string address)
    {
        var connection = new NetworkConnection(this, null, _nextConnectionId++, address, Limits);
        _connections.Add(connection);
        return connection;
    }

    internal void Poll() => _transport.Poll();

    internal void DisconnectConnection(NetworkConnection connection)
    {
        if (!connection.IsConnected) return;
        if (connection.Peer is { } peer) _transport.Disconnect(peer);
        Remove(connection);
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        if (_connections.Count >= Limits.MaxConnections)
        {
            request.Reject();
            return;
        }
        request.AcceptIfKey(NetworkProtocol.ConnectionKey);
    }

    private void OnPeerConnected(NetPeer peer)
    {
        var connection = new NetworkConnection(this, peer, _nextConnectionId++, peer.ToString(), Limits);
        _byPeer[peer] = connection;
        _connections.Add(connection);
        Connected?.Invoke(connection);
    }

    private void Remove(NetworkConnection connection)
    {
        if (!connection.IsConnected) return;
        connection.IsConnected = false;
        if (connection.Peer is { } peer) _byPeer.Remove(peer);
        _connections.Remove(connection);
        try
        {
            Disconnected?.Invoke(connection);
        }
        finally
        {
            foreach (var obj in connection.Visible) obj.Observers.Remove(connection);
            connection.Visible.Clear();
            foreach (var obj in connection.Owned.ToArray()) Core.EngineObject.Destroy(obj.SceneObject);
            connection.PlayerObject = null;
            _observersDirty = true;
        }
    }

    private void Send(NetworkConnection connection, NetWriter writer, DeliveryMethod delivery)
    {
        if (!connection.IsConnected || connection.Peer is not { } peer) return;
        peer.Send(writer.WrittenSpan, 0, delivery);
    }

    private static DeliveryMethod MethodOf(NetDelivery delivery) =>
        delivery == NetDelivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;
}

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Roadhaven.Engine.Net;

/// <summary>
/// One LiteNetLib endpoint, polled on the main thread. In manual mode it runs no threads of its own (many headless
/// clients in one process); otherwise LiteNetLib receives on its own thread and this only polls its events.
/// </summary>
internal sealed class NetTransport
{
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly bool _manualMode;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastUpdate;

    public NetTransport(bool manualMode)
    {
        _manualMode = manualMode;
        _manager = new NetManager(_listener)
        {
            AutoRecycle = true,
            DisconnectTimeout = 10_000,
            ChannelsCount = 1,
        };
        _listener.PeerConnectedEvent += peer => Connected?.Invoke(peer);
        _listener.PeerDisconnectedEvent += (peer, info) => Disconnected?.Invoke(peer, info);
        _listener.NetworkReceiveEvent += (peer, reader, _, delivery) => Received?.Invoke(peer, reader, delivery);
        _listener.ConnectionRequestEvent += request => ConnectionRequested?.Invoke(request);
    }

    public event Action<NetPeer>? Connected;
    public event Action<NetPeer, DisconnectInfo>? Disconnected;
    public event Action<NetPeer, NetPacketReader, DeliveryMethod>? Received;
    public event Action<ConnectionRequest>? ConnectionRequested;

    public bool IsRunning => _manager.IsRunning;

    public int LocalPort => _manager.LocalPort;

    /// <summary>Bytes sent and received, counted by LiteNetLib (payload and its headers, without UDP and IP).</summary>
    public NetStatistics Statistics => _manager.Statistics;

    public bool Listen(string address, int port)
    {
        _manager.EnableStatistics = true;
        var ip = IPAddress.Parse(address);
        return _manualMode ? _manager.StartInManualMode(ip, IPAddress.IPv6Any, port) : _manager.Start(ip, IPAddress.IPv6Any, port);
    }

    public NetPeer? Connect(string address, int port, string key)
    {
        _manager.EnableStatistics = true;
        var started = _manualMode ? _manager.StartInManualMode(0) : _manager.Start();
        if (!started) return null;
        try
        {
            return _manager.Connect(address, port, key);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Receives, updates peer state and raises the events, all on the calling (main) thread.</summary>
    public void Poll()
    {
        if (_manualMode) ManualUpdate();
        _manager.PollEvents();
    }

    /// <summary>Sends what this frame queued without waiting for LiteNetLib's next logic tick.</summary>
    public void Flush()
    {
        if (_manualMode) ManualUpdate();
        else _manager.TriggerUpdate();
    }

    public void Disconnect(NetPeer peer) => _manager.DisconnectPeer(peer);

    public void Stop() => _manager.Stop(true);

    private void ManualUpdate()
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        _manager.ManualUpdate((float)(now - _lastUpdate));
        _lastUpdate = now;
    }
}

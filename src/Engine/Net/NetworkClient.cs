using LiteNetLib;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>
/// The client end: connects to a server, spawns copies of the objects the server shows it from its registered
/// templates, applies their state, calls and transforms, and sends commands and its own objects' transforms.
/// Polled and flushed on the main thread by the network system. Several may run in one process.
/// </summary>
public sealed partial class NetworkClient
{
    private readonly NetTransport _transport;
    private readonly Dictionary<string, ObjectTemplate> _templates = new();
    private readonly Dictionary<uint, NetworkObject> _objects = new();
    private readonly NetWriter _writer = new(256);
    private readonly NetReader _reader = new();
    private readonly Queue<byte[]> _held = new();
    private readonly NetworkLimits _limits;
    private NetPeer? _server;
    private bool _loadingScene;

    /// <param name="manualMode">Run without LiteNetLib threads, for many clients in one process.</param>
    public NetworkClient(NetworkLimits? limits = null, bool manualMode = false)
    {
        _limits = limits ?? new NetworkLimits();
        _transport = new NetTransport(manualMode);
        _transport.Connected += _ => OnConnected();
        _transport.Disconnected += (_, info) => OnDisconnected(info.Reason.ToString());
        _transport.Received += (_, packet, _) => OnReceived(packet);
    }

    /// <summary>True from <see cref="Start"/> until the connection ends or <see cref="Stop"/>.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True while connected to the server.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>This client's player object, or null.</summary>
    public NetworkObject? LocalPlayer { get; private set; }

    public IReadOnlyCollection<NetworkObject> SpawnedObjects => _objects.Values;

    /// <summary>Bytes the client sent and received, counted by LiteNetLib.</summary>
    public NetStatistics Statistics => _transport.Statistics;

    /// <summary>
    /// While set, received messages are held back (in order, up to a bound) and handled once it is cleared, so that
    /// nothing spawns into a scene that is still loading.
    /// </summary>
    public bool IsLoadingScene
    {
        get => _loadingScene;
        set
        {
            _loadingScene = value;
            if (!value) HandleHeld();
        }
    }

    /// <summary>Raised on the main thread when the connection is made.</summary>
    public event Action? Connected;

    /// <summary>Raised on the main thread when the connection ends (by either side, or when it could not be made).</summary>
    public event Action? Disconnected;

    /// <summary>Lets the server spawn copies of <paramref name="template"/> here (by its name).</summary>
    public void RegisterTemplate(ObjectTemplate template) => _templates[template.Name] = template;

    public void UnregisterTemplate(ObjectTemplate template) => _templates.Remove(template.Name);

    /// <summary>Starts connecting; false with a log line when the address cannot be used.</summary>
    public bool Start(string address, int port)
    {
        if (IsActive) throw new InvalidOperationException("The client is already running.");
        _server = _transport.Connect(address, port, NetworkProtocol.ConnectionKey);
        if (_server is null)
        {
            Log.Error($"The client could not connect to {address}:{port}.");
            _transport.Stop();
            return false;
        }
        IsActive = true;
        NetworkSystem.Current.Add(this);
        return true;
    }

    /// <summary>Disconnects and destroys every spawned copy.</summary>
    public void Stop() => OnDisconnected(null);

    /// <summary>Asks the server for this client's player object; call it once the online scene is ready.</summary>
    public void RequestPlayer()
    {
        if (!IsConnected) return;
        _writer.Reset();
        _writer.WriteByte(NetworkProtocol.AddPlayer);
        _server!.Send(_writer.WrittenSpan, 0, DeliveryMethod.ReliableOrdered);
    }

    public NetworkObject? FindObject(uint netId) => _objects.GetValueOrDefault(netId);

    internal void Poll() => _transport.Poll();

    internal void Flush() => _transport.Flush();

    internal NetWriter BeginCommand(RemoteCallBase call)
    {
        _writer.Reset();
        _writer.WriteByte(NetworkProtocol.Command);
        _writer.WriteUInt32(call.Behaviour.NetworkObject!.NetId);
        _writer.WriteByte(call.Behaviour.ComponentIndex);
        _writer.WriteByte(call.Index);
        return _writer;
    }

    internal void EndCommand(RemoteCallBase call)
    {
        var delivery = call.Delivery == NetDelivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;
        if (IsConnected) _server!.Send(_writer.WrittenSpan, 0, delivery);
    }

    internal void SendTransform(NetworkObject obj, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        if (!IsConnected) return;
        _writer.Reset();
        _writer.WriteByte(NetworkProtocol.Transform);
        _writer.WriteUInt32(obj.NetId);
        _writer.WriteVector3(position);
        _writer.WriteQuaternion(rotation);
        _server!.Send(_writer.WrittenSpan, 0, DeliveryMethod.Sequenced);
    }

    /// <summary>Sends bytes as they are; how tests and the flood benchmark play a client that breaks the protocol.</summary>
    internal void SendRaw(ReadOnlySpan<byte> message)
    {
        if (IsConnected) _server!.Send(message, 0, DeliveryMethod.ReliableOrdered);
    }

    internal void OnObjectDestroyed(NetworkObject obj)
    {
        if (!_objects.Remove(obj.NetId)) return;
        if (LocalPlayer == obj) LocalPlayer = null;
    }

    private void OnConnected()
    {
        IsConnected = true;
        Connected?.Invoke();
    }

    private void OnDisconnected(string? reason)
    {
        if (!IsActive) return;
        IsActive = false;
        IsConnected = false;
        if (reason is not null) Log.Info($"Disconnected from the server ({reason}).");
        _transport.Stop();
        _held.Clear();
        _loadingScene = false;
        NetworkSystem.Current.Remove(this);
        foreach (var obj in _objects.Values.ToArray())
        {
            if (obj == LocalPlayer) StopLocalPlayer(obj);
            EngineObject.Destroy(obj.SceneObject);
        }
        _objects.Clear();
        LocalPlayer = null;
        Disconnected?.Invoke();
    }
}

using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Net;

/// <summary>
/// Makes its object networked: a network id shared by the server's object and every client's copy, an owner, and
/// the networked behaviours of its tree (found at spawn, depth first; their index is how calls and state find them).
/// Put it on the root of a template that is registered with the server and the clients.
/// </summary>
public sealed class NetworkObject : Behaviour
{
    private NetworkBehaviour[] _behaviours = [];

    /// <summary>The id the server gave it at spawn; 0 while it is not spawned.</summary>
    public uint NetId { get; internal set; }

    /// <summary>The template's name, which the clients spawn their copy from.</summary>
    public string TemplateName => SceneObject.Template?.Name ?? Name;

    /// <summary>On the server: the connection that owns it, or null when the server does.</summary>
    public NetworkConnection? Owner { get; internal set; }

    /// <summary>On a client: whether this client owns it (its commands are accepted).</summary>
    public bool IsOwned { get; internal set; }

    /// <summary>On a client: whether this is the client's player object.</summary>
    public bool IsLocalPlayer { get; internal set; }

    /// <summary>The server that spawned it, when this is the server's object.</summary>
    public NetworkServer? Server { get; internal set; }

    /// <summary>The client that spawned this copy, when this is a client's copy.</summary>
    public NetworkClient? Client { get; internal set; }

    public bool IsServer => Server is not null;

    public bool IsClient => Client is not null;

    public bool IsSpawned => NetId != 0;

    public IReadOnlyList<NetworkBehaviour> Behaviours => _behaviours;

    /// <summary>On the server: the connections this object is spawned on.</summary>
    internal HashSet<NetworkConnection> Observers { get; } = new();

    internal void CollectBehaviours()
    {
        _behaviours = GetComponentsInChildren<NetworkBehaviour>(includeInactive: true);
        if (_behaviours.Length > byte.MaxValue) throw new InvalidOperationException($"{Name} has more than {byte.MaxValue} networked behaviours.");
        for (var i = 0; i < _behaviours.Length; i++) _behaviours[i].Attach(this, (byte)i);
    }

    internal NetworkObject? FindSpawned(uint netId) => Server?.FindObject(netId) ?? Client?.FindObject(netId);

    internal NetworkBehaviour? BehaviourAt(int index) => index < _behaviours.Length ? _behaviours[index] : null;

    protected internal override void OnDestroyed()
    {
        Server?.OnObjectDestroyed(this);
        Client?.OnObjectDestroyed(this);
    }
}

/*
 * Keeps the table of spawned objects and works out which connections know about each. Spawning,
 * changing a player or moving an object to another scene changes the server's records and sets a
 * dirty flag; clients hear of it when RebuildObservers next runs, at the flush or just before a
 * remote call. The rebuild compares the wanted observers of each object with its present ones and
 * sends the differences. Destruction does not wait for it: OnObjectDestroyed tells the observers
 * directly. Messages are built in the shared _writer, so one must be sent before the next is
 * begun.
 */
using LiteNetLib;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Net;

// Spawned objects, player objects, scenes and who sees what: an object is seen by its owner and by every connection
// whose player object is in the same scene instance.
public sealed partial class NetworkServer
{
    private readonly Dictionary<uint, NetworkObject> _objects = new();
    private readonly Dictionary<Scene, List<NetworkConnection>> _playersByScene = new();
    private readonly HashSet<NetworkConnection> _observersScratch = new();
    private readonly List<NetworkConnection> _removedScratch = new();
    /// <summary>
    /// Connections whose client has still to be told, at the next flush, which object is its
    /// player.
    /// </summary>
    private readonly HashSet<NetworkConnection> _localPlayerChanged = new();
    private uint _nextNetId = 1;
    private bool _observersDirty;

    public IReadOnlyCollection<NetworkObject> SpawnedObjects => _objects.Values;

    public NetworkObject? FindObject(uint netId) => _objects.GetValueOrDefault(netId);

    /// <summary>Spawns an object made from a template: it gets a network id and appears on the clients that observe it.</summary>
    public NetworkObject Spawn(SceneObject obj, NetworkConnection? owner = null)
    {
        if (!IsActive) throw new InvalidOperationException("Start the server before spawning.");
        var networkObject = obj.GetComponent<NetworkObject>() ?? throw new ArgumentException($"{obj.Name} has no NetworkObject.", nameof(obj));
        if (obj.Template is null) throw new ArgumentException($"{obj.Name} was not made from a template, so no client can spawn it.", nameof(obj));
        // An object that is already spawned comes back unchanged and the owner argument is
        // ignored; ReplacePlayerForConnection allows for this and changes the owner itself.
        if (networkObject.IsSpawned) return networkObject;
        networkObject.NetId = _nextNetId++;
        networkObject.Server = this;
        networkObject.Owner = owner;
        owner?.Owned.Add(networkObject);
        networkObject.CollectBehaviours();
        _objects.Add(networkObject.NetId, networkObject);
        _observersDirty = true;
        // The hooks run after the id, owner and table entry are set and before the rebuild that
        // shows the object to clients.
        foreach (var behaviour in networkObject.Behaviours) behaviour.OnStartServer();
        return networkObject;
    }

    /// <summary>Destroys a spawned object here and on every client.</summary>
    public void Destroy(NetworkObject obj) => EngineObject.Destroy(obj.SceneObject);

    /// <summary>Makes <paramref name="player"/> the connection's first player object, spawning it owned by the connection.</summary>
    public void AddPlayerForConnection(NetworkConnection connection, SceneObject player)
    {
        if (connection.PlayerObject is not null)
        {
            Log.Warning($"{connection} already has a player object; use ReplacePlayerForConnection.");
            return;
        }
        ReplacePlayerForConnection(connection, player);
    }

    /// <summary>
    /// Makes <paramref name="player"/> the connection's player object (spawning it owned by the connection when it is
    /// not spawned yet). The previous player object keeps its owner, so the client still sends its commands.
    /// </summary>
    public void ReplacePlayerForConnection(NetworkConnection connection, SceneObject player)
    {
        var obj = Spawn(player, connection);
        // True only for an object that was spawned earlier under another owner or none. Left in
        // the old owner's Owned, it would be destroyed when that connection ends.
        if (obj.Owner != connection)
        {
            obj.Owner?.Owned.Remove(obj);
            obj.Owner = connection;
            connection.Owned.Add(obj);
        }
        connection.PlayerObject = obj;
        // A client that already sees the object gets no new spawn message with the player flag, so
        // it needs a separate message.
        _localPlayerChanged.Add(connection);
        _observersDirty = true;
    }

    /// <summary>Moves a root object into another (additive) scene instance; who observes it follows at the next flush.</summary>
    public void MoveToScene(SceneObject obj, Scene scene)
    {
        Scenes.MoveObjectToScene(obj, scene);
        _observersDirty = true;
    }

    internal void OnObjectDestroyed(NetworkObject obj)
    {
        // A second call for the same object finds no entry and sends nothing.
        if (!_objects.Remove(obj.NetId)) return;
        _writer.Reset();
        _writer.WriteByte(NetworkProtocol.Despawn);
        _writer.WriteUInt32(obj.NetId);
        foreach (var connection in obj.Observers)
        {
            Send(connection, _writer, DeliveryMethod.ReliableOrdered);
            connection.Visible.Remove(obj);
        }
        obj.Observers.Clear();
        obj.Owner?.Owned.Remove(obj);
        // Without a player the connection is left out of the scene lists at the next rebuild, and
        // AddPlayerForConnection accepts it again.
        if (obj.Owner?.PlayerObject == obj) obj.Owner.PlayerObject = null;
        _stateDirty.Remove(obj);
        _transformDirty.Remove(obj);
    }

    private void RebuildObservers()
    {
        _observersDirty = false;
        foreach (var list in _playersByScene.Values) list.Clear();
        foreach (var connection in _connections)
        {
            if (!connection.IsReady || connection.PlayerObject is not { } player) continue;
            var scene = player.SceneObject.Scene;
            if (!_playersByScene.TryGetValue(scene, out var list)) _playersByScene[scene] = list = new List<NetworkConnection>();
            list.Add(connection);
        }
        foreach (var obj in _objects.Values)
        {
            _observersScratch.Clear();
            if (obj.Owner is { IsReady: true } owner) _observersScratch.Add(owner);
            if (_playersByScene.TryGetValue(obj.SceneObject.Scene, out var inScene)) _observersScratch.UnionWith(inScene);

            // Hide changes obj.Observers, so the connections to remove are gathered before any is
            // hidden. With observers A and B and wanted B and C, A gets a despawn, C a spawn and B
            // nothing.
            _removedScratch.Clear();
            foreach (var connection in obj.Observers)
                if (!_observersScratch.Contains(connection)) _removedScratch.Add(connection);
            foreach (var connection in _removedScratch) Hide(obj, connection);
            foreach (var connection in _observersScratch)
                if (!obj.Observers.Contains(connection)) Show(obj, connection);
        }
        foreach (var empty in _playersByScene.Where(p => !p.Key.IsValid).Select(p => p.Key).ToArray()) _playersByScene.Remove(empty);
    }

    private void Show(NetworkObject obj, NetworkConnection connection)
    {
        // Both sides of the relation change together: destroying an object walks Observers, and
        // losing a connection walks Visible.
        obj.Observers.Add(connection);
        connection.Visible.Add(obj);
        _writer.Reset();
        _writer.WriteByte(NetworkProtocol.Spawn);
        _writer.WriteUInt32(obj.NetId);
        _writer.WriteString(obj.TemplateName);
        // These two flags depend on the receiver, so the message is written anew for each
        // connection.
        _writer.WriteBool(obj.Owner == connection);
        _writer.WriteBool(connection.PlayerObject == obj);
        _writer.WriteVector3(obj.Transform.Position);
        _writer.WriteQuaternion(obj.Transform.Rotation);
        foreach (var behaviour in obj.Behaviours) behaviour.WriteFull(_writer);
        Send(connection, _writer, DeliveryMethod.ReliableOrdered);
    }

    private void Hide(NetworkObject obj, NetworkConnection connection)
    {
        obj.Observers.Remove(connection);
        connection.Visible.Remove(obj);
        _writer.Reset();
        _writer.WriteByte(NetworkProtocol.Despawn);
        _writer.WriteUInt32(obj.NetId);
        Send(connection, _writer, DeliveryMethod.ReliableOrdered);
    }

    private void SendLocalPlayerChanges()
    {
        foreach (var connection in _localPlayerChanged)
        {
            // Skipped when the player was destroyed meanwhile or the client does not see it yet;
            // in the latter case the flag in its later spawn message tells it, so clearing the set
            // loses nothing.
            if (connection.PlayerObject is not { } player || !player.Observers.Contains(connection)) continue;
            _writer.Reset();
            _writer.WriteByte(NetworkProtocol.LocalPlayer);
            _writer.WriteUInt32(player.NetId);
            Send(connection, _writer, DeliveryMethod.ReliableOrdered);
        }
        _localPlayerChanged.Clear();
    }
}

using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Net;

// The server half of the manager.
public partial class NetworkManager
{
    /// <summary>Starts the server on <see cref="Address"/> and <see cref="Port"/>; false with a log line when it cannot listen.</summary>
    public bool StartServer()
    {
        if (Mode != NetworkManagerMode.Offline)
        {
            Log.Warning($"The network manager is already running ({Mode}).");
            return false;
        }
        var server = new NetworkServer(Limits);
        if (!server.Start(Address, Port)) return false;
        Server = server;
        Mode = NetworkManagerMode.ServerOnly;
        server.Connected += OnServerConnect;
        server.AddPlayerRequested += connection =>
        {
            OnServerReady(connection);
            OnServerAddPlayer(connection);
        };
        server.Disconnected += OnServerDisconnect;
        LoadIfSet(OnlineScene);
        OnStartServer();
        return true;
    }

    /// <summary>Stops the server: every client is disconnected and every spawned object destroyed.</summary>
    public void StopServer()
    {
        if (Mode != NetworkManagerMode.ServerOnly || Server is null)
        {
            Log.Warning("StopServer was called, but no server is running.");
            return;
        }
        Server.Stop();
        Server = null;
        Mode = NetworkManagerMode.Offline;
        OnStopServer();
    }

    /// <summary>Called when the server started listening.</summary>
    public virtual void OnStartServer() { }

    /// <summary>Called when the server stopped; the default loads the offline scene.</summary>
    public virtual void OnStopServer() => LoadIfSet(OfflineScene);

    /// <summary>Called when a client connected, before it asks for its player.</summary>
    public virtual void OnServerConnect(NetworkConnection connection) { }

    /// <summary>Called when a client is ready: it loaded the online scene and asks for its player.</summary>
    public virtual void OnServerReady(NetworkConnection connection) { }

    /// <summary>Called after <see cref="OnServerReady"/>; the default makes the player template and adds it as the connection's player.</summary>
    public virtual void OnServerAddPlayer(NetworkConnection connection)
    {
        if (PlayerTemplate is null)
        {
            Log.Warning("The network manager has no player template; the connection gets no player object.");
            return;
        }
        Server!.AddPlayerForConnection(connection, EngineObject.Instantiate(PlayerTemplate));
    }

    /// <summary>Called when a connection ended; afterwards the server destroys every object it owned.</summary>
    public virtual void OnServerDisconnect(NetworkConnection connection) { }
}

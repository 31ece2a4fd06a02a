using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Net;

// The client half of the manager.
public partial class NetworkManager
{
    /// <summary>Starts connecting to <see cref="Address"/> and <see cref="Port"/>; false with a log line when it cannot.</summary>
    public bool StartClient()
    {
        if (Mode != NetworkManagerMode.Offline)
        {
            Log.Warning($"The network manager is already running ({Mode}).");
            return false;
        }
        var client = new NetworkClient(Limits);
        if (PlayerTemplate is not null) client.RegisterTemplate(PlayerTemplate);
        foreach (var template in SpawnableTemplates) client.RegisterTemplate(template);
        if (!client.Start(Address, Port)) return false;
        Client = client;
        Mode = NetworkManagerMode.ClientOnly;
        client.Connected += OnClientConnected;
        client.Disconnected += OnClientDisconnected;
        OnStartClient();
        return true;
    }

    /// <summary>Disconnects the client; <see cref="OnStopClient"/> follows.</summary>
    public void StopClient()
    {
        if (Mode != NetworkManagerMode.ClientOnly || Client is null)
        {
            Log.Warning("StopClient was called, but no client is running.");
            return;
        }
        Client.Stop();
    }

    /// <summary>Called when the client started connecting.</summary>
    public virtual void OnStartClient() { }

    /// <summary>Called when the client connected; the default loads the online scene, then asks for the player.</summary>
    public virtual void OnClientConnect()
    {
        if (OnlineScene is null || Scenes.ActiveScene.Name == OnlineScene)
        {
            Client!.RequestPlayer();
            return;
        }
        var client = Client!;
        client.IsLoadingScene = true;
        Scenes.LoadAsync(OnlineScene).Completed += _ =>
        {
            client.IsLoadingScene = false;
            client.RequestPlayer();
        };
    }

    /// <summary>Called when the client stopped (by itself or because the connection ended); the default loads the offline scene.</summary>
    public virtual void OnStopClient() => LoadIfSet(OfflineScene);

    private void OnClientConnected() => OnClientConnect();

    private void OnClientDisconnected()
    {
        Client = null;
        Mode = NetworkManagerMode.Offline;
        OnStopClient();
    }
}

using System.Collections;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Orvanta.LobbyNetworking;

/// <summary>The online entry scene's connector: the dedicated server starts at once, a player's game connects a moment later.</summary>
public sealed class AutoNetworkConnector : Behaviour
{
    public float clientConnectDelay = 2f;

    public LobbyNetworkManager networkManager = null!;

    /// <summary>The on-screen connection panel: shown only in development runs.</summary>
    public SceneObject? networkManagerHUD;

    protected override void OnFirstFrame() => StartRoutine(Connect());

    private IEnumerator Connect()
    {
        networkManagerHUD?.SetActive(Application.IsDevelopment);
        if (Application.IsDevelopment) yield break;
        if (Application.IsBatchMode)
        {
            networkManager.StartServer();
            yield break;
        }
        yield return Wait.Seconds(clientConnectDelay);
        if (networkManager.Exists()) networkManager.StartClient();
    }
}

using System.Collections;
using Orvanta.LobbyNetworking;
using Orvanta.VexaGUI;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Timing;

namespace _Project.Scripts.SceneLoadPostProcess;

/// <summary>
/// The start-up object of an online gameplay scene: on the dedicated server it switches off and destroys what only
/// players need; on a client it opens the in-game viewport once the local player's car is there.
/// </summary>
public sealed class OnlineGameScenePostProcess : Behaviour
{
    public SceneObject[] disableListOnServer = [];

    public SceneObject[] destroyListOnServer = [];

    protected override void OnWake()
    {
        if (LobbyNetworkManager.singleton?.Mode != NetworkManagerMode.ServerOnly) return;
        foreach (var obj in disableListOnServer) obj.SetActive(false);
        foreach (var obj in destroyListOnServer) Destroy(obj);
    }

    protected override void OnFirstFrame() => StartRoutine(OpenWhenReady());

    private IEnumerator OpenWhenReady()
    {
        yield return Wait.Seconds(1f);
        if (LobbyNetworkManager.singleton?.Mode != NetworkManagerMode.ClientOnly) yield break;
        yield return Wait.Until(() => LobbyNetworkPlayer.localPlayer.Exists());
        yield return Wait.Until(() => !LobbyNetworkPlayer.localPlayer.Exists() || LobbyNetworkPlayer.localPlayer!.inGamePlayer.Exists());
        if (!LobbyNetworkPlayer.localPlayer.Exists()) yield break;
        LobbySceneManager.singleton?.OnLocalPlayerJoinLobby();
        ViewportManager.LoadViewport(Viewport.Create<CameraInputScreen, InGameScreen, VehicleInputScreen>(), true, null);
    }
}

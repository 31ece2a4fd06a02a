using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.LobbyNetworking;

// The client half: loading the lobby's gameplay scene on a join and going back to the lobby scene on a kick. Messages
// are held back while either runs, so nothing spawns into a scene that is not there yet.
public sealed partial class LobbyNetworkPlayer
{
    // The copy of the gameplay scene the last join loaded; a kick unloads this one.
    private Scene? _gameplayScene;

    private void OnRpcJoinLobby(string? lobbyCode, string? sceneName)
    {
        var client = NetworkObject?.Client;
        if (client is null) return;
        // Only a scene this client knows sets the flag, so an unknown name never stops the messages that follow.
        if (LobbyNetworkManager.FindGameplayScene(sceneName) is not { } scene)
        {
            Log.Warning($"The server asked for the gameplay scene '{sceneName}', which this game does not have.");
            return;
        }
        client.IsLoadingScene = true;
        LobbyCode = lobbyCode;
        SceneLoadManager.LoadScene(scene.reference, LoadMode.Additive, loaded =>
        {
            if (!client.IsActive) return;
            _gameplayScene = loaded;
            if (loaded is not null) Scenes.SetActiveScene(loaded);
            client.IsLoadingScene = false;
            CmdOnLobbyLoaded(PlayerVehicleSettings.SelectedVehicle?.Data?.Key);
        });
    }

    private void OnRpcKickLobby(string? sceneName)
    {
        var client = NetworkObject?.Client;
        if (client is null) return;
        if (LobbySceneManager.LobbyScene is { IsValid: true } lobbyScene)
        {
            Scenes.SetActiveScene(lobbyScene);
            if (Transform.Parent is null) Scenes.MoveObjectToScene(SceneObject, lobbyScene);
        }
        var gameplay = _gameplayScene;
        _gameplayScene = null;
        if (LobbyNetworkManager.FindGameplayScene(sceneName) is not { } scene || gameplay is not { IsValid: true } || gameplay.Name != scene.reference.Name)
        {
            Log.Warning($"The server sent this client out of '{sceneName}', which is not loaded here.");
            LobbySceneManager.singleton?.OnLocalPlayerLeaveLobby();
            return;
        }
        client.IsLoadingScene = true;
        Scenes.UnloadAsync(gameplay).Completed += _ =>
        {
            client.IsLoadingScene = false;
            LobbySceneManager.singleton?.OnLocalPlayerLeaveLobby();
        };
    }
}

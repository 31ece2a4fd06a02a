using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.LobbyNetworking;

/// <summary>The lobby scene's manager: opens the lobby screen and switches the lobby and game interfaces.</summary>
public sealed class LobbySceneManager : Behaviour
{
    public static LobbySceneManager? singleton;

    public SceneObject? lobbyUI;

    public SceneObject? gameUI;

    /// <summary>The scene that holds the manager.</summary>
    public static Scene? LobbyScene => singleton.Exists() ? singleton!.SceneObject.Scene : null;

    [RunStateReset]
    private static void ResetSingleton() => singleton = null;

    protected override void OnWake()
    {
        singleton = this;
        OnLocalPlayerLeaveLobby();
    }

    protected override void OnDestroyed()
    {
        if (singleton == this) singleton = null;
    }

    public void OnLocalPlayerJoinLobby()
    {
        lobbyUI?.SetActive(false);
        gameUI?.SetActive(true);
    }

    /// <summary>Shows the lobby screen again: when the scene opens and when the player is back from a lobby.</summary>
    public void OnLocalPlayerLeaveLobby()
    {
        lobbyUI?.SetActive(true);
        gameUI?.SetActive(false);
        // The dedicated server has no interface.
        if (!Application.IsBatchMode) ViewportManager.LoadViewport(Viewport.Create<LobbyScreen>(), true, null);
    }
}

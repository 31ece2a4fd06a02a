/*
 * Wires the lobby buttons at wake. The two join paths need a local lobby player: they send it the
 * request, then load the loading screen, or stop with a logged warning when there is none. The
 * create buttons only open the map choice, whose SelectMap later creates the lobby.
 */
using _Project;
using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>The online lobby entry: quick join, join by code, and creating a public or private lobby.</summary>
public class LobbyScreen : UIScreen
{
    public Button? quickJoinButton;
    public InputField? lobbyCodeInput;
    public Button? joinLobbyButton;
    public Button? publicLobbyButton;
    public Button? privateLobbyButton;

    protected override void OnWake()
    {
        base.OnWake();
        quickJoinButton?.OnClick.AddListener(QuickJoin);
        joinLobbyButton?.OnClick.AddListener(JoinWithCode);
        publicLobbyButton?.OnClick.AddListener(() => CreateLobby(false));
        privateLobbyButton?.OnClick.AddListener(() => CreateLobby(true));
    }

    private static LobbyNetworkPlayer? LocalPlayer()
    {
        if (!LobbyNetworkPlayer.localPlayer.Exists()) Log.Warning("The lobby screen has no local lobby player yet.");
        return LobbyNetworkPlayer.localPlayer.Exists() ? LobbyNetworkPlayer.localPlayer : null;
    }

    private static void ShowLoading() => ViewportManager.LoadViewport(Viewport.Create<LoadingScreen>(0, false), true, null);

    private void QuickJoin()
    {
        if (LocalPlayer() is not { } player) return;
        player.QuickJoinLobby();
        ShowLoading();
    }

    private void JoinWithCode()
    {
        if (LocalPlayer() is not { } player) return;
        // A missing input field sends an empty code, and typed text goes on without trimming or a
        // change of case.
        player.JoinLobbyWithCode(lobbyCodeInput?.Text ?? string.Empty);
        ShowLoading();
    }

    private static void CreateLobby(bool isPrivate) =>
        ViewportManager.LoadViewport(Viewport.Create<LobbyMapSelectionScreen>(0, false), true, () =>
        {
            // The lobby type is handed over in the load's callback, where the map screen can be
            // looked up; SelectMap reads it when a map is picked.
            if (ViewportManager.TryGetScreen<LobbyMapSelectionScreen>(out var screen)) screen.SetLobbyType(isPrivate);
        });
}

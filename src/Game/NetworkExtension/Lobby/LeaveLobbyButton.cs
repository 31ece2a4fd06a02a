using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.LobbyNetworking;

/// <summary>Online, its button leaves the lobby in place of whatever else it did; in single-player play it keeps its own handlers.</summary>
public sealed class LeaveLobbyButton : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (!LobbyNetworkManager.singleton.Exists() || GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => LobbyNetworkPlayer.localPlayer?.LeaveLobby());
    }
}

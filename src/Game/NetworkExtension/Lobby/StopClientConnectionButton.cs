using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.UI;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// Online, its button stops the client (which goes on to the disconnect scene) in place of whatever else it did; in
/// single-player play the button keeps its own handlers.
/// </summary>
public sealed class StopClientConnectionButton : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (!LobbyNetworkManager.singleton.Exists() || GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnClick);
    }

    private static void OnClick()
    {
        if (LobbyNetworkManager.singleton is not { } manager) return;
        // Before the client has started (the connector still waits) there is nothing to stop: the manager goes, and
        // the offline scene comes as it would after a stop.
        if (manager.Mode == NetworkManagerMode.ClientOnly) manager.StopClient();
        else manager.OnStopClient();
    }
}

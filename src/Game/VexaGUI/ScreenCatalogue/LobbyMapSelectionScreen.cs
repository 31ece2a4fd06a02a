using Orvanta.LobbyNetworking;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace _Project;

/// <summary>The map choice for a new lobby; its map buttons call <see cref="SelectMap"/> with the map's scene name.</summary>
public class LobbyMapSelectionScreen : UIScreen
{
    public bool privateLobby;

    public void SetLobbyType(bool isPrivate) => privateLobby = isPrivate;

    public void SelectMap(string name)
    {
        if (!LobbyNetworkPlayer.localPlayer.Exists())
        {
            Log.Warning("The lobby map choice has no local lobby player yet.");
            return;
        }
        LobbyNetworkPlayer.localPlayer!.CreateLobbyAndJoin(name, privateLobby);
        ViewportManager.LoadViewport(Viewport.Create<LoadingScreen>(0, false), true, null);
    }
}

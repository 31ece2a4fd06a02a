using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Online;

/// <summary>Hides its object while playing online, for buttons that would load a single-player scene out of a lobby.</summary>
public sealed class OfflineOnly : Behaviour
{
    protected override void OnWake()
    {
        if (LobbyNetworkManager.singleton.Exists()) SceneObject.SetActive(false);
    }
}

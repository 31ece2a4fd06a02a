using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>The in-game screen; online it shows the lobby's code for friends to join with.</summary>
public class InGameScreen : UIScreen
{
    public SceneObject? gameCodeBox;
    public Label? gameCodeText;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (gameCodeBox is null) return;
        var online = LobbyNetworkManager.singleton.Exists();
        gameCodeBox.SetActive(online);
        if (online && gameCodeText is not null) gameCodeText.Text = (LobbyNetworkPlayer.localPlayer?.LobbyCode ?? string.Empty).ToUpperInvariant();
    }
}

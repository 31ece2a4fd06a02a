using Orvanta.LobbyNetworking;
using Orvanta.MinimapSystem;
using Orvanta.Vehicle;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Tessil.Vehicle;

/// <summary>
/// The networked part of an online car: the local player's copy goes to the dashboard and the vehicle registry with
/// its own minimap marker; every other copy shows its driver's name over it.
/// </summary>
public sealed class PlayerVehicleNetwork : InGameNetworkPlayer
{
    public PhysicsPlayerVehicle? vehicle;
    public MinimapMarker? otherPlayerMarker;
    public MinimapMarker? localPlayerMarker;
    public SceneObject? usernameBox;
    public Label? usernameText;

    public override void OnStartClient()
    {
        base.OnStartClient();
        if (vehicle is not null) PlayerVehicleManager.UnregisterVehicle(vehicle);
        if (otherPlayerMarker is not null) otherPlayerMarker.SceneObject.SetActive(!IsOwner);
        if (localPlayerMarker is not null) localPlayerMarker.SceneObject.SetActive(IsOwner);
        UpdateUsernameBox();
    }

    public override void OnStartLocalPlayer()
    {
        base.OnStartLocalPlayer();
        if (otherPlayerMarker is not null) otherPlayerMarker.SceneObject.SetActive(false);
        if (localPlayerMarker is not null) localPlayerMarker.SceneObject.SetActive(true);
        UpdateUsernameBox();
        if (vehicle is null) return;
        VehicleHUDManager.SetVehicle(vehicle);
        PlayerVehicleManager.RegisterVehicle(vehicle);
    }

    public override void OnStopLocalPlayer()
    {
        base.OnStopLocalPlayer();
        VehicleHUDManager.SetVehicle(null);
        if (vehicle is not null) PlayerVehicleManager.UnregisterVehicle(vehicle);
    }

    protected override void OnUsernameChanged(string? username)
    {
        base.OnUsernameChanged(username);
        UpdateUsernameBox();
    }

    /// <summary>The tag shows on other players' cars once their lobby player is known here.</summary>
    public void UpdateUsernameBox()
    {
        var player = lobbyPlayer;
        usernameBox?.SetActive(!IsOwner && player is not null);
        if (player is not null && usernameText is not null) usernameText.Text = player.username.Value ?? string.Empty;
    }
}

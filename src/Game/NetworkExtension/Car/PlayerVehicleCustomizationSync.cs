using Orvanta.LobbyNetworking;
using Orvanta.Vehicle;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;

/// <summary>
/// Makes every copy of an online car look and perform like its owner's: the owner sends its upgrade and customisation
/// records, the server checks them against its own copy and relays them, and every other client applies them.
/// </summary>
public sealed class PlayerVehicleCustomizationSync : NetworkBehaviour
{
    /// <summary>Raised on a client whenever any car starts there, so the local car sends its records to the newcomer.</summary>
    public static event Action? OnSpawnNewVehicle;

    public UpgradableVehicle? upgradableVehicle;
    public CustomizableVehicle? customizableVehicle;

    private readonly RemoteCall<UpgradableVehicleNetworkData?, CustomizableVehicleNetworkData?> _cmdSyncCustomization;
    private readonly RemoteCall<UpgradableVehicleNetworkData?, CustomizableVehicleNetworkData?> _rpcSyncCustomization;

    public PlayerVehicleCustomizationSync()
    {
        _cmdSyncCustomization = AddRemoteCall(new RemoteCall<UpgradableVehicleNetworkData?, CustomizableVehicleNetworkData?>(
            RemoteCallKind.Command, "CmdSyncCustomization", OnCmdSyncCustomization));
        _rpcSyncCustomization = AddRemoteCall(new RemoteCall<UpgradableVehicleNetworkData?, CustomizableVehicleNetworkData?>(
            RemoteCallKind.ClientCall, "RpcSyncCustomization", OnRpcSyncCustomization));
    }

    [RunStateReset]
    private static void ResetEvent() => OnSpawnNewVehicle = null;

    protected override void OnWake()
    {
        upgradableVehicle = GetComponent<UpgradableVehicle>();
        customizableVehicle = GetComponent<CustomizableVehicle>();
    }

    public override void OnStartClient() => OnSpawnNewVehicle?.Invoke();

    public override void OnStartLocalPlayer()
    {
        OnSpawnNewVehicle += StartSync;
        StartSync();
    }

    public override void OnStopLocalPlayer() => OnSpawnNewVehicle -= StartSync;

    protected override void OnDestroyed() => OnSpawnNewVehicle -= StartSync;

    public void StartSync()
    {
        if (upgradableVehicle is null || customizableVehicle is null || !IsOwner) return;
        _cmdSyncCustomization.Send(UpgradableVehicleNetworkData.GetData(upgradableVehicle), CustomizableVehicleNetworkData.GetData(customizableVehicle));
    }

    // Checked before relaying, so one client cannot hand the others records that do not fit this car.
    private void OnCmdSyncCustomization(UpgradableVehicleNetworkData? upgradeData, CustomizableVehicleNetworkData? customizeData)
    {
        if (upgradableVehicle is null || customizableVehicle is null) return;
        var problem = VehicleRecordCheck.Problem(upgradableVehicle, upgradeData) ?? VehicleRecordCheck.Problem(customizableVehicle, customizeData);
        if (problem is not null)
        {
            Log.Warning($"A car's customisation from {NetworkObject?.Owner} was not relayed: {problem}.");
            return;
        }
        _rpcSyncCustomization.Send(upgradeData, customizeData);
    }

    private void OnRpcSyncCustomization(UpgradableVehicleNetworkData? upgradeData, CustomizableVehicleNetworkData? customizeData)
    {
        if (IsOwner || upgradableVehicle is null || customizableVehicle is null || upgradeData is null || customizeData is null) return;
        UpgradableVehicleNetworkData.SetData(upgradableVehicle, upgradeData);
        CustomizableVehicleNetworkData.SetData(customizableVehicle, customizeData);
    }
}

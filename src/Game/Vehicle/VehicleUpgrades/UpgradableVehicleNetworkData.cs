/*
 * Carries the equipped upgrades of five groups as identifiers. GetData reads them from one
 * vehicle, and SetData looks each one up in the matching group of another vehicle and installs
 * what it finds, so both vehicles need upgrades with the same identifiers.
 */
namespace Orvanta.Vehicle;

/// <summary>The identifiers of a vehicle's equipped upgrades; applying it installs them without equipping, buying or storing.</summary>
public sealed class UpgradableVehicleNetworkData
{
    public string? brake;
    public string? engine;
    public string? nitro;
    public string? transmission;
    public string? weight;

    /// <summary>
    /// Reads the equipped flags, not InstalledUpgrade, so upgrades that SetData installed do not
    /// show up here. A missing group or one with nothing equipped gives null.
    /// </summary>
    public static UpgradableVehicleNetworkData GetData(UpgradableVehicle vehicle) => new()
    {
        brake = vehicle.GetUpgradeGroup<BrakeUpgradeGroup>()?.GetCurrentUpgrade()?.Identifier,
        engine = vehicle.GetUpgradeGroup<EngineUpgradeGroup>()?.GetCurrentUpgrade()?.Identifier,
        nitro = vehicle.GetUpgradeGroup<NitroUpgradeGroup>()?.GetCurrentUpgrade()?.Identifier,
        transmission = vehicle.GetUpgradeGroup<TransmissionUpgradeGroup>()?.GetCurrentUpgrade()?.Identifier,
        weight = vehicle.GetUpgradeGroup<WeightUpgradeGroup>()?.GetCurrentUpgrade()?.Identifier,
    };

    public static void SetData(UpgradableVehicle vehicle, UpgradableVehicleNetworkData data)
    {
        Install(vehicle.GetUpgradeGroup<BrakeUpgradeGroup>(), data.brake);
        Install(vehicle.GetUpgradeGroup<EngineUpgradeGroup>(), data.engine);
        Install(vehicle.GetUpgradeGroup<NitroUpgradeGroup>(), data.nitro);
        Install(vehicle.GetUpgradeGroup<TransmissionUpgradeGroup>(), data.transmission);
        Install(vehicle.GetUpgradeGroup<WeightUpgradeGroup>(), data.weight);
    }

    private static void Install<T>(VehicleUpgradeGroupBaseT<T>? group, string? identifier) where T : VehicleUpgradeBase
    {
        // A missing group or an identifier that matches no upgrade leaves the installed upgrade in
        // place. The ! holds because TryGetUpgrade returns true only with a non-null upgrade.
        if (group is not null && group.TryGetUpgrade(identifier, out var upgrade)) group.InstallUpgrade(upgrade!);
    }
}

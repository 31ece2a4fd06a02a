/*
 * Both overloads of Problem return the first fault found as text, or null when the record fits.
 * PlayerVehicleCustomizationSync runs the upgrade check first, then the customisation check, and
 * relays the records only if both give null; otherwise the text goes into its log warning. A
 * missing record is a fault, but a null array or identifier inside a record passes.
 */
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// The server's check of a car's records before it relays them: present, every number finite, no array longer than
/// the car's own, and every identifier one of the car's parts or upgrades.
/// </summary>
public static class VehicleRecordCheck
{
    /// <summary>What is wrong with the upgrade record for this car, or null when it fits.</summary>
    public static string? Problem(UpgradableVehicle vehicle, UpgradableVehicleNetworkData? data)
    {
        if (data is null) return "the upgrade record is missing";
        // The chain stops at the first text that is not null, so only one unknown upgrade is
        // reported even if several are wrong.
        return Unknown(vehicle.GetUpgradeGroup<BrakeUpgradeGroup>(), data.brake)
            ?? Unknown(vehicle.GetUpgradeGroup<EngineUpgradeGroup>(), data.engine)
            ?? Unknown(vehicle.GetUpgradeGroup<NitroUpgradeGroup>(), data.nitro)
            ?? Unknown(vehicle.GetUpgradeGroup<TransmissionUpgradeGroup>(), data.transmission)
            ?? Unknown(vehicle.GetUpgradeGroup<WeightUpgradeGroup>(), data.weight);
    }

    /// <summary>What is wrong with the customisation record for this car, or null when it fits.</summary>
    public static string? Problem(CustomizableVehicle vehicle, CustomizableVehicleNetworkData? data)
    {
        if (data is null) return "the customisation record is missing";
        float[] numbers =
        [
            data.brakeBalance, data.bodyPaintMetallic, data.bodyPaintReflection, data.rimPaintMetallic, data.rimPaintReflection,
            data.brakePaintMetallic, data.brakePaintReflection, data.tractionBalance, data.steerAngle,
        ];
        // NaN and both infinities fail here, in the plain numbers as well as in each colour
        // channel, alpha included.
        if (!numbers.All(float.IsFinite) || !Finite(data.bodyPaintColor) || !Finite(data.rimPaintColor) || !Finite(data.brakePaintColor))
            return "a number in the customisation record is not finite";
        // The car's own record comes from the same GetData the owner sends with, so the array
        // lengths compare like with like.
        var own = CustomizableVehicleNetworkData.GetData(vehicle);
        return Array("suspension heights", data.suspensionHeights, own.suspensionHeights)
            ?? Array("suspension dampings", data.suspensionDampings, own.suspensionDampings)
            ?? Array("cambers", data.cambers, own.cambers)
            ?? Array("offsets", data.offsets, own.offsets)
            ?? Array("stiffnesses", data.stiffnesses, own.stiffnesses)
            ?? UnknownPart(vehicle.GetCustomizationGroup<ExtraCustomizationGroup>()?.Spoilers, data.spoilerIdentifier, "spoiler")
            ?? UnknownPart(vehicle.GetCustomizationGroup<WheelCustomizationGroup>()?.Rims, data.rimIdentifier, "rim");
    }

    private static bool Finite(Color color) => float.IsFinite(color.R) && float.IsFinite(color.G) && float.IsFinite(color.B) && float.IsFinite(color.A);

    private static string? Array(string what, float[]? values, float[]? own)
    {
        if (values is null) return null;
        // Shorter arrays pass. With four cambers on the car, five values give "5 cambers for a car
        // that has 4"; a car without the array counts as zero, so only an empty one passes.
        if (values.Length > (own?.Length ?? 0)) return $"{values.Length} {what} for a car that has {own?.Length ?? 0}";
        return values.All(float.IsFinite) ? null : $"{what} that are not finite";
    }

    /// <summary>
    /// A null identifier passes before the group is looked at, while any other fails when the car
    /// lacks that group.
    /// </summary>
    private static string? Unknown<T>(VehicleUpgradeGroupBaseT<T>? group, string? identifier) where T : VehicleUpgradeBase =>
        identifier is null || (group is not null && group.TryGetUpgrade(identifier, out _)) ? null : $"the upgrade '{identifier}' is not one of this car's";

    /// <summary>
    /// A car without the customisation group arrives here as a null group, through the caller's
    /// null-conditional access, and so refuses every identifier that is not null.
    /// </summary>
    private static string? UnknownPart(CustomizationPartGroup? group, string? identifier, string what) =>
        identifier is null || (group is not null && group.GetParts().Any(p => p.Identifier == identifier)) ? null : $"the {what} '{identifier}' is not one of this car's";
}

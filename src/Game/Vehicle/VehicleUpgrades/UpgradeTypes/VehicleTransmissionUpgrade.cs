/*
 * Carries one transmission upgrade's shift and ratio values; unset gear ratios are empty, not
 * null.
 */
namespace Orvanta.Vehicle;

public class VehicleTransmissionUpgrade : VehicleUpgradeBase
{
    public float ShiftDuration { get; init; }

    public float FinalGearRatio { get; init; }

    public float[] GearRatios { get; init; } = [];
}

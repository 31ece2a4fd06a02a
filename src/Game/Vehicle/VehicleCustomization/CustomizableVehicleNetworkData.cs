/*
 * Copies a vehicle's customisation into a flat record and writes such a record onto another
 * vehicle. GetData reads the current value of each group and fills in a neutral one where the
 * group is absent. SetData looks up the same group types on the receiver and passes the values to
 * their setters, so listeners such as painted parts react as they do to a local change. Array
 * values are matched by position alone, so sender and receiver must list their suspension and
 * wheel members in the same order.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

/// <summary>
/// The whole customisation of a vehicle as one record, applied without saving. A record comes from another copy of the
/// same model, but over the network it may be short or hold values that are not numbers: only its complete, finite
/// entries are applied, and nothing in it throws.
/// </summary>
public sealed class CustomizableVehicleNetworkData
{
    public float brakeBalance;
    /// <summary>
    /// Null when the sender has no extras group or no selected part; SetData then leaves the
    /// receiver's spoiler as it is.
    /// </summary>
    public string? spoilerIdentifier;
    public Color bodyPaintColor;
    public float bodyPaintMetallic;
    public float bodyPaintReflection;
    public Color rimPaintColor;
    public float rimPaintMetallic;
    public float rimPaintReflection;
    public Color brakePaintColor;
    public float brakePaintMetallic;
    public float brakePaintReflection;
    /// <summary>
    /// One value per member of the group's array, at the same index; null is accepted when
    /// applying.
    /// </summary>
    public float[]? suspensionHeights;
    public float[]? suspensionDampings;
    public float tractionBalance;
    public string? rimIdentifier;
    public float steerAngle;
    public float[]? cambers;
    public float[]? offsets;
    public float[]? stiffnesses;

    /// <summary>A new record of the vehicle's current customisation.</summary>
    public static CustomizableVehicleNetworkData GetData(CustomizableVehicle vehicle)
    {
        var brakes = vehicle.GetCustomizationGroup<BrakeCustomizationGroup>();
        var extras = vehicle.GetCustomizationGroup<ExtraCustomizationGroup>();
        var paints = vehicle.GetCustomizationGroup<PaintCustomizationGroup>();
        var suspension = vehicle.GetCustomizationGroup<SuspensionCustomizationGroup>();
        var traction = vehicle.GetCustomizationGroup<TractionCustomizationGroup>();
        var wheels = vehicle.GetCustomizationGroup<WheelCustomizationGroup>();
        // A missing group is recorded as 0, white or an empty array. The receiver cannot tell such
        // a 0 or white from a chosen value and applies it if it has the group, which is why both
        // vehicles need the same groups.
        return new CustomizableVehicleNetworkData
        {
            brakeBalance = brakes?.BrakeBalance.FrontPercent ?? 0f,
            spoilerIdentifier = extras?.Spoilers.GetCurrentSelection<ICustomizationPart>()?.Identifier,
            bodyPaintColor = paints?.BodyPaint.Color ?? Color.White,
            bodyPaintMetallic = paints?.BodyPaint.Metallic ?? 0f,
            bodyPaintReflection = paints?.BodyPaint.Reflection ?? 0f,
            rimPaintColor = paints?.RimPaint.Color ?? Color.White,
            rimPaintMetallic = paints?.RimPaint.Metallic ?? 0f,
            rimPaintReflection = paints?.RimPaint.Reflection ?? 0f,
            brakePaintColor = paints?.BrakePaint.Color ?? Color.White,
            brakePaintMetallic = paints?.BrakePaint.Metallic ?? 0f,
            brakePaintReflection = paints?.BrakePaint.Reflection ?? 0f,
            suspensionHeights = Values(suspension?.Heights),
            suspensionDampings = Values(suspension?.Dampings),
            tractionBalance = traction?.TractionBalance.FrontPercent ?? 0f,
            rimIdentifier = wheels?.Rims.GetCurrentSelection<ICustomizationPart>()?.Identifier,
            steerAngle = wheels?.SteerAngle.Value ?? 0f,
            cambers = Values(wheels?.Cambers),
            offsets = Values(wheels?.Offsets),
            stiffnesses = Values(wheels?.Stiffnesses),
        };
    }

    /// <summary>Applies a record through the setters, in the record's fixed order, never saving.</summary>
    public static void SetData(CustomizableVehicle vehicle, CustomizableVehicleNetworkData data)
    {
        var paints = vehicle.GetCustomizationGroup<PaintCustomizationGroup>();
        var suspension = vehicle.GetCustomizationGroup<SuspensionCustomizationGroup>();
        var wheels = vehicle.GetCustomizationGroup<WheelCustomizationGroup>();

        vehicle.GetCustomizationGroup<BrakeCustomizationGroup>()?.BrakeBalance.SetBalance(data.brakeBalance);
        if (data.spoilerIdentifier is not null) vehicle.GetCustomizationGroup<ExtraCustomizationGroup>()?.Spoilers.Select(data.spoilerIdentifier);
        if (paints is not null)
        {
            Paint(paints.BodyPaint, data.bodyPaintColor, data.bodyPaintMetallic, data.bodyPaintReflection);
            Paint(paints.RimPaint, data.rimPaintColor, data.rimPaintMetallic, data.rimPaintReflection);
            Paint(paints.BrakePaint, data.brakePaintColor, data.brakePaintMetallic, data.brakePaintReflection);
        }
        if (suspension is not null)
        {
            Apply(suspension.Heights, data.suspensionHeights);
            Apply(suspension.Dampings, data.suspensionDampings);
        }
        vehicle.GetCustomizationGroup<TractionCustomizationGroup>()?.TractionBalance.SetBalance(data.tractionBalance);
        // Wheels come last, so this return skips nothing else; a step for another group must go
        // above it.
        if (wheels is null) return;
        if (data.rimIdentifier is not null) wheels.Rims.Select(data.rimIdentifier);
        wheels.SteerAngle.SetValue(data.steerAngle);
        Apply(wheels.Cambers, data.cambers);
        Apply(wheels.Offsets, data.offsets);
        Apply(wheels.Stiffnesses, data.stiffnesses);
    }

    /// <summary>
    /// Builds a new array, so later changes to the vehicle do not alter the record; a missing group
    /// gives an empty array, which Apply passes over.
    /// </summary>
    private static float[] Values(RangedCustomizationValue[]? members) => members?.Select(m => m.Value).ToArray() ?? [];

    private static void Paint(CustomizationColor paint, Color color, float metallic, float reflection)
    {
        // Each setter checks its own value and raises the paint's change event, so one call can
        // repaint the part three times. A colour with a NaN component is refused while metallic
        // and reflection still apply. SetColor does not limit components to 0..1, as loading from
        // the store does.
        paint.SetColor(color);
        paint.SetMetallic(metallic);
        paint.SetReflection(reflection);
    }

    // A short or missing array leaves the members it does not reach as they are; extra values are ignored.
    private static void Apply(RangedCustomizationValue[] members, float[]? values)
    {
        if (values is null) return;
        // With four members and two values, indexes 0 and 1 are set and 2 and 3 keep theirs; with
        // six values the last two are not read.
        for (var i = 0; i < members.Length && i < values.Length; i++) members[i].SetValue(values[i]);
    }
}

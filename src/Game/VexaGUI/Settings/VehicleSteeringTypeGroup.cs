/*
 * Feeds the inherited show-and-hide logic with the steering items, the stored steering type's key
 * and its change event.
 */
namespace Orvanta.VexaGUI;

/// <summary>Shows the steering controls of the chosen layout.</summary>
public sealed class VehicleSteeringTypeGroup : VehicleLayoutGroup
{
    public VehicleLayoutItem[] steers = [];

    protected override VehicleLayoutItem[] Items => steers;

    /// <summary>
    /// Null when there are no types; a null key matches no non-null item type, hiding those items.
    /// </summary>
    protected override string? CurrentKey => VehicleSteeringTypeManager.CurrentType?.Key;

    protected override void Listen(Action apply, bool listen)
    {
        if (listen) VehicleSteeringTypeManager.OnChange += apply;
        else VehicleSteeringTypeManager.OnChange -= apply;
    }
}

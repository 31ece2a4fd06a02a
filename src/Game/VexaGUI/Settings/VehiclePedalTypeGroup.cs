/*
 * Feeds the inherited show-and-hide logic with the pedal items, the stored pedal type's key and
 * its change event.
 */
namespace Orvanta.VexaGUI;

/// <summary>Shows the pedal controls of the chosen layout.</summary>
public sealed class VehiclePedalTypeGroup : VehicleLayoutGroup
{
    public VehicleLayoutItem[] pedals = [];

    protected override VehicleLayoutItem[] Items => pedals;

    protected override string? CurrentKey => VehiclePedalTypeManager.CurrentType?.Key;

    protected override void Listen(Action apply, bool listen)
    {
        // Removal works because the base passes the same Apply method both times.
        if (listen) VehiclePedalTypeManager.OnChange += apply;
        else VehiclePedalTypeManager.OnChange -= apply;
    }
}

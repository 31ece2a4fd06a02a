/*
 * Ties the inherited switch logic to the stored pedal type, with VehiclePedalTypeManager supplying
 * both options and choice.
 */
namespace Orvanta.VexaGUI;

/// <summary>The value switch of the pedal layout.</summary>
public sealed class VehiclePedalTypeSwitch : OptionSwitch<VehiclePedalType>
{
    protected override IReadOnlyList<VehiclePedalType> GetOptions() => VehiclePedalTypeManager.GetTypes();

    protected override VehiclePedalType? CurrentOption
    {
        get => VehiclePedalTypeManager.CurrentType;
        // Storing raises OnChange, which makes enabled VehiclePedalTypeGroup objects switch their
        // items.
        set => VehiclePedalTypeManager.CurrentType = value;
    }
}

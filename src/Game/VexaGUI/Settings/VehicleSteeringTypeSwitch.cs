/*
 * Ties the inherited switch logic to the stored steering type, with VehicleSteeringTypeManager
 * supplying both options and choice.
 */
namespace Orvanta.VexaGUI;

/// <summary>The value switch of the steering layout.</summary>
public sealed class VehicleSteeringTypeSwitch : OptionSwitch<VehicleSteeringType>
{
    protected override IReadOnlyList<VehicleSteeringType> GetOptions() => VehicleSteeringTypeManager.GetTypes();

    protected override VehicleSteeringType? CurrentOption
    {
        get => VehicleSteeringTypeManager.CurrentType;
        // Storing raises OnChange, which makes enabled VehicleSteeringTypeGroup objects switch
        // their items.
        set => VehicleSteeringTypeManager.CurrentType = value;
    }
}

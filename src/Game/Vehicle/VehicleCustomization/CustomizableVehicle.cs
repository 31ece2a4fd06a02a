using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

/// <summary>The customisation of a vehicle: its groups load and apply their stored values when it wakes.</summary>
public class CustomizableVehicle : Behaviour
{
    public VehicleCustomizationGroupBase[] customizationGroups = [];

    /// <summary>The first group that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetCustomizationGroup<T>() where T : VehicleCustomizationGroupBase => customizationGroups.OfType<T>().FirstOrDefault();

    protected override void OnWake()
    {
        foreach (var group in customizationGroups) group.Initialize();
    }
}

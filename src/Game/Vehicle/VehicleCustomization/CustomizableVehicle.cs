using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>The customisation of a vehicle: its groups load and apply their stored values when it wakes, each on its own.</summary>
public class CustomizableVehicle : Behaviour
{
    public VehicleCustomizationGroupBase[] customizationGroups = [];

    /// <summary>The first group that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetCustomizationGroup<T>() where T : VehicleCustomizationGroupBase => customizationGroups.OfType<T>().FirstOrDefault();

    protected override void OnWake()
    {
        foreach (var group in customizationGroups)
        {
            try
            {
                group.Initialize();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A group the store fails keeps its values; the groups after it still load.
                Log.Error($"The {group.GroupName} customisation of {SceneObject.Name} could not be loaded: {exception.Message}", this);
            }
        }
    }
}

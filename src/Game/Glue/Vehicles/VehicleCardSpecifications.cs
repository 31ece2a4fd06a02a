using Orvanta.Vehicle;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>Feeds the card's specification panel with the figures of the card's car, looked up by its catalogue key.</summary>
public sealed class VehicleCardSpecifications : Behaviour
{
    public PlayerVehicleSelectButton? card;

    public VehicleSpecificationsPanel? panel;

    /// <summary>The figures of every catalogue car, by key.</summary>
    public IReadOnlyDictionary<string, IVehicleSpecifications> specifications = new Dictionary<string, IVehicleSpecifications>();

    protected override void OnFirstFrame()
    {
        if (card?.targetVehicle is { } vehicle && specifications.TryGetValue(vehicle.Key, out var figures)) panel?.SetVehicle(figures);
    }
}

using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>Writes the card's vehicle name on its label once the card knows its vehicle.</summary>
public sealed class VehicleCardName : Behaviour
{
    public Label? label;

    protected override void OnFirstFrame()
    {
        if (label is not null && GetComponent<PlayerVehicleSelectButton>()?.targetVehicle is { } vehicle) label.Text = vehicle.Name;
    }
}

using System.Numerics;
using Roadhaven.Content.Missions.Cargo;
using Roadhaven.Engine.Core;

namespace Roadhaven.Content.Town;

/// <summary>The town's deliveries: a trailer yard beside the west spoke, its loads going to the east and south spokes.</summary>
public static class TownCargo
{
    /// <summary>The yard's centre, just south of the west spoke between the streets and the highway loop.</summary>
    public static readonly Vector3 Yard = new(-160f, 0.02f, -20f);

    public static readonly CargoDeliveries.Delivery[] Deliveries =
    [
        new("town_cargo_timber", "product_timber", 1200, 400, Color.FromHex("#A97B4F"), new Vector3(-4f, 0f, 0f), new Vector3(165f, 0f, 0f)),
        new("town_cargo_hay", "product_hay", 800, 300, Color.FromHex("#E0C35A"), new Vector3(4f, 0f, 0f), new Vector3(0f, 0f, -165f)),
    ];

    /// <summary>The truck parked in the yard for anyone to tow with.</summary>
    public const string TruckKey = "atlas_hauler";

    public static void Build() => CargoDeliveries.Build(TownMap.SceneName, Yard, Deliveries, TruckKey);
}

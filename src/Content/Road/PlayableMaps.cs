namespace Roadhaven.Content.Road;

/// <summary>The maps offered for single-player play, in the order of the map choice.</summary>
public static class PlayableMaps
{
    /// <summary>One map: its scene, the title on its card and a line about it.</summary>
    public sealed record Entry(string SceneName, string Title, string Caption);

    // A map whose scene is missing from the build loads nothing, and the game scene then goes back to the menu.
    public static readonly Entry[] All =
    [
        new(Town.TownMap.SceneName, "TOWN", "Streets, junctions and a highway loop; fuel, wash and park."),
        new(Countryside.CountrysideMap.SceneName, "COUNTRYSIDE", "Winding roads through fields, hills and woods."),
        new(Vehicles.VehicleTestMap.SceneName, "PROVING GROUND", "Ramps, cones and crates to try every car."),
    ];
}

namespace Roadhaven.Content.World;

/// <summary>The driving maps: the town and the countryside.</summary>
public static class MapScenes
{
    /// <summary>Registers every map scene.</summary>
    public static void Register()
    {
        Town.TownMap.Register();
        Countryside.CountrysideMap.Register();
    }
}

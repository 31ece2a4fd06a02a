namespace Roadhaven.Content.Road;

/// <summary>The single-player road: the main menu's showroom and the game scene that plays the chosen map.</summary>
public static class RoadContent
{
    public static void Register()
    {
        Showroom.Register();
        GameScene.Register();
    }
}

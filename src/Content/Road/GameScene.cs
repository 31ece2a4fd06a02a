using _Project;
using _Project.Scripts.SceneLoadPostProcess;
using Orvanta.Utilities;
using Roadhaven.Content.Flow;
using Roadhaven.Engine;

namespace Roadhaven.Content.Road;

/// <summary>The single-player game scene: it brings in the chosen map, whose spawner puts the selected car on the road.</summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>A development scene (no build index): the game scene on the proving ground, without the menus.</summary>
    public const string ProvingGroundStartScene = "GameOnProvingGround";

    public static void Register()
    {
        Scenes.Register(Name, -1, _ => Build());
        Scenes.Register(ProvingGroundStartScene, -1, _ =>
        {
            var start = new SceneObject("MapQuickStart");
            var game = start.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = Name);
            start.AddComponent<MapQuickStart>(q =>
            {
                q.mapSceneName = Vehicles.VehicleTestMap.SceneName;
                q.gameLoader = game;
            });
        });
    }

    private static void Build()
    {
        var start = new SceneObject("GameScenePostProcess");
        var map = start.AddComponent<SelectedMapLoader>();
        var mainMenu = start.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = GameFlowContent.MainMenuScene);
        start.AddComponent<GameScenePostProcess>(p =>
        {
            p.mapLoader = map;
            p.mainMenuLoader = mainMenu;
        });
    }
}

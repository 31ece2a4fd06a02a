/*
 * Registers the single-player game scene and, for each playable map, a quick-start scene that
 * leads into it. Registration stores builders; the objects are made when a builder runs. Build
 * puts the loaders, the driver rig, the mission components and the post-process step on one
 * object, and they reach each other through the fields set here.
 */
using _Project;
using _Project.Scripts.SceneLoadPostProcess;
using Orvanta.Utilities;
using Roadhaven.Content.Flow;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Game.Glue.Missions;
using Roadhaven.Game.Glue.Road;
using Orvanta.MissionSystem;

namespace Roadhaven.Content.Road;

/// <summary>The single-player game scene: it brings in the chosen map and puts the selected car on its road.</summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The development scene (no build index) that starts the game scene on <paramref name="mapSceneName"/>, without the menus.</summary>
    public static string QuickStartScene(string mapSceneName) => "GameOn" + mapSceneName;

    public static void Register()
    {
        Scenes.Register(Name, -1, _ => Build());
        foreach (var map in PlayableMaps.All)
        {
            // The lambda keeps this iteration's own map, so each quick-start scene holds its own
            // map's name.
            Scenes.Register(QuickStartScene(map.SceneName), -1, _ =>
            {
                var start = new SceneObject("MapQuickStart");
                // Created before MapQuickStart, which receives it as its gameLoader.
                var game = start.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = Name);
                start.AddComponent<MapQuickStart>(q =>
                {
                    q.mapSceneName = map.SceneName;
                    q.gameLoader = game;
                });
            });
        }
    }

    private static void Build()
    {
        var start = new SceneObject("GameScenePostProcess");
        // One loader instance serves both the rig and the post-process step, so they look at the
        // same map load.
        var map = start.AddComponent<SelectedMapLoader>();
        var mainMenu = start.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = GameFlowContent.MainMenuScene);
        start.AddComponent<MapDriverRig>(r =>
        {
            r.mapLoader = map;
            r.buildInterface = static () => _ = Vehicles.VehicleTestMapDashboard.Build(onFootAndGarage: false);
            r.buildOnFoot = static position => Character.PlayerCharacter.Spawner(position);
            // Shifting 1 by the layer number and inverting clears that one bit: for layer 3, ~8
            // leaves the other 31 bits set, so the camera skips the map icons.
            r.cameraCullingMask = ~(1 << Navigation.MapViews.IconLayer);
        });
        // Loading on awake is off, and the starter below gets this loader instead.
        var missions = start.AddComponent<SelectedMissionLoader>(l => l.loadOnAwake = false);
        start.AddComponent<SelectedMissionStarter>(s => s.missionLoader = missions);
        start.AddComponent<GameScenePostProcess>(p =>
        {
            p.mapLoader = map;
            p.mainMenuLoader = mainMenu;
        });
    }
}

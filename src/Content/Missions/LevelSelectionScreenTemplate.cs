using System.Globalization;
using _Project;
using Orvanta.MissionSystem;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Content.Road;
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Missions;

/// <summary>
/// The level selection: a column per map listing its races with their reward and a completed mark; a race's button
/// chooses its map and the race, and starts the game scene behind the loading screen.
/// </summary>
public static class LevelSelectionScreenTemplate
{
    private const float ColumnGap = 60f;
    private const float RowHeight = 130f;

    public static ObjectTemplate Create() => ScreenLook.Framed<LevelSelectionScreen>(MissionTexts.Of("levels_title"), MissionTexts.Of("levels_caption"), Build);

    private static void Build(LevelSelectionScreen screen, RectTransform body)
    {
        var maps = MissionsContent.Races.GroupBy(r => r.Layout.MapScene).ToArray();
        var width = (body.SizeDelta.X - (maps.Length - 1) * ColumnGap) / maps.Length;
        for (var m = 0; m < maps.Length; m++)
        {
            var column = Place(body, maps[m].Key, m * (width + ColumnGap), 0f, width, body.SizeDelta.Y);
            LocalizedText(Place(column, "Map", 0f, 0f, width, 60f), MissionTexts.Of("map_" + maps[m].Key.ToLowerInvariant()), UIStyle.Heading, UIPalette.Accent);
            var row = 0;
            foreach (var (layout, mission) in maps[m]) Row(column, layout, mission, 80f + row++ * (RowHeight + 16f), width);
        }
    }

    private static void Row(RectTransform column, RaceLayout layout, Mission mission, float y, float width)
    {
        var row = Place(column, layout.Key, 0f, y, width, RowHeight);
        Box(row, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        LocalizedText(Place(row, "Title", 28f, 16f, width - 340f, 50f), MissionTexts.Of(layout.TitleKey), UIStyle.Body, UIPalette.Text);
        Text(Place(row, "Reward", 28f, 70f, 200f, 44f), "+" + layout.RewardCoins.ToString(CultureInfo.InvariantCulture), UIStyle.Caption, UIPalette.Accent, style: FontStyle.Bold);
        LocalizedText(Place(row, "Coins", 140f, 70f, 160f, 44f), MissionTexts.Of("coins"), UIStyle.Caption, UIPalette.TextMuted);
        var done = Place(row, "Completed", 300f, 70f, width - 620f, 44f);
        LocalizedText(done, MissionTexts.Of("completed_paid"), UIStyle.Caption, UIPalette.On);
        var notDone = Place(row, "Not Completed", 300f, 70f, 260f, 44f);
        row.SceneObject.AddComponent<MissionStateBox>(b =>
        {
            b.mission = mission;
            b.completedState = done.SceneObject;
            b.notCompletedState = notDone.SceneObject;
        });
        var play = RaceScreenTemplates.LocalButton(row, "play", ButtonStyle.Primary, width - 290f, 17f, 260f, 96f);
        play.SceneObject.Name = "Play " + layout.Key;
        // Map and race are chosen before the load starts: the button's listeners run in the order the components woke.
        play.SceneObject.AddComponent<MapSelectButton>(b => b.MapReference = new SceneRef(layout.MapScene));
        play.SceneObject.AddComponent<UIMissionSelectButton>(b => b.mission = mission);
        var game = play.SceneObject.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = GameScene.Name);
        play.SceneObject.AddComponent<SceneLoadButton>(b => b.sceneLoader = game);
    }
}

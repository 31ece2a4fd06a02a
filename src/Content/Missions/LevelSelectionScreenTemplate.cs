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
/// The level selection: a column per map listing its races and challenges with their reward and a completed mark; a
/// row's button chooses its map and the mission, and starts the game scene behind the loading screen.
/// </summary>
public static class LevelSelectionScreenTemplate
{
    private const float ColumnGap = 60f;
    private const float RowHeight = 130f;
    private const float RowGap = 16f;
    private const float HeaderHeight = 80f;

    public static ObjectTemplate Create() => ScreenLook.Framed<LevelSelectionScreen>(MissionTexts.Of("levels_title"), MissionTexts.Of("levels_caption"), Build);

    private static void Build(LevelSelectionScreen screen, RectTransform body)
    {
        var maps = MissionsContent.Listed.GroupBy(r => r.MapScene).ToArray();
        var width = (body.SizeDelta.X - (maps.Length - 1) * ColumnGap) / maps.Length;
        for (var m = 0; m < maps.Length; m++)
        {
            var column = Place(body, maps[m].Key, m * (width + ColumnGap), 0f, width, body.SizeDelta.Y);
            LocalizedText(Place(column, "Map", 0f, 0f, width, 60f), MissionTexts.Of("map_" + maps[m].Key.ToLowerInvariant()), UIStyle.Heading, UIPalette.Accent);
            // The longest column still fits above the banner advertisement: its rows lose height before they run under it.
            var step = Math.Min(RowHeight + RowGap, (body.SizeDelta.Y - HeaderHeight - UIStyle.BannerStrip) / maps.Max(map => map.Count()));
            var row = 0;
            foreach (var listed in maps[m]) Row(column, listed, HeaderHeight + row++ * step, width, step - RowGap);
        }
    }

    private static void Row(RectTransform column, ListedMission listed, float y, float width, float height)
    {
        var row = Place(column, listed.Key, 0f, y, width, height);
        Box(row, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        var half = height / 2f;
        LocalizedText(Place(row, "Title", 28f, 4f, width - 340f, half), MissionTexts.Of(listed.TitleKey), UIStyle.Body, UIPalette.Text);
        Text(Place(row, "Reward", 28f, half, 200f, half - 4f), "+" + listed.RewardCoins.ToString("N0", CultureInfo.InvariantCulture), UIStyle.Caption, UIPalette.Accent, style: FontStyle.Bold);
        LocalizedText(Place(row, "Coins", 140f, half, 160f, half - 4f), MissionTexts.Of("coins"), UIStyle.Caption, UIPalette.TextMuted);
        var done = Place(row, "Completed", 300f, half, width - 620f, half - 4f);
        LocalizedText(done, MissionTexts.Of("completed_paid"), UIStyle.Caption, UIPalette.On);
        var notDone = Place(row, "Not Completed", 300f, half, 260f, half - 4f);
        row.SceneObject.AddComponent<MissionStateBox>(b =>
        {
            b.mission = listed.Mission;
            b.completedState = done.SceneObject;
            b.notCompletedState = notDone.SceneObject;
        });
        var play = RaceScreenTemplates.LocalButton(row, listed.ButtonKey, ButtonStyle.Primary, width - 290f, 12f, 260f, height - 24f);
        play.SceneObject.Name = "Play " + listed.Key;
        // Map and mission are chosen before the load starts: the button's listeners run in the order the components woke.
        play.SceneObject.AddComponent<MapSelectButton>(b => b.MapReference = new SceneRef(listed.MapScene));
        play.SceneObject.AddComponent<UIMissionSelectButton>(b => b.mission = listed.Mission);
        var game = play.SceneObject.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = GameScene.Name);
        play.SceneObject.AddComponent<SceneLoadButton>(b => b.sceneLoader = game);
    }
}

/*
 * Enters three races from the map each belongs to and checks that the start screen carries that
 * race's title and a start button. Each case boots a host on its map, selects the race by layout
 * key and waits for a start screen. One helper looks for both the sprint and the time trial
 * screen, so a single test body serves both kinds.
 */
using Orvanta.MissionSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Countryside;
using Roadhaven.Content.Missions;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.MissionSystem;

/// <summary>The start screens of races on both maps, each race entered from its own map as the level selection does.</summary>
public sealed class RaceStartScreenTests
{
    [Theory]
    [InlineData("countryside_sprint", CountrysideMap.SceneName, "Village Sprint")]
    [InlineData("countryside_time_trial", CountrysideMap.SceneName, "Farm Road Time Trial")]
    [InlineData("town_sprint", TownMap.SceneName, "Downtown Sprint")]
    public void Each_start_screen_shows_its_own_race_title_and_a_start_button(string key, string map, string title)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = RoadhavenContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(map);
        });
        // Single throws when the key is missing or listed twice, so a wrong key fails here and not
        // as a timeout.
        MissionSelectManager.Select(MissionsContent.Races.Single(r => r.Layout.Key == key).Mission);
        Assert.True(host.RunUntil(() => ViewportManager.IsViewportLoaded() && StartScreen() is not null, 30f));

        var screen = StartScreen()!;
        Assert.Equal(title, TownRaceTests.Descendant(screen.Transform, "Title").GetComponent<Label>()!.Text);
        Assert.True(screen.startButton!.SceneObject.ActiveInHierarchy);
        // The race has not been completed in this run, so the note that replaces the start button
        // has to stay hidden.
        Assert.False(TownRaceTests.Descendant(screen.Transform, "Completed").SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A screen has to be active as well as found; null keeps the caller's wait going until one is.
    /// </summary>
    private static RaceStartScreen? StartScreen() =>
        ViewportManager.TryGetScreen<SprintRaceStartScreen>(out var sprint) && sprint.IsActiveAndEnabled ? sprint
        : ViewportManager.TryGetScreen<TimeTrialRaceStartScreen>(out var trial) && trial.IsActiveAndEnabled ? trial
        : null;
}

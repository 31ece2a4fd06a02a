using Orvanta.MissionSystem;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Content.Missions;

/// <summary>The races: one mission asset and one additive scene each, their screens and texts.</summary>
public static class MissionsContent
{
    /// <summary>Each race's mission asset, in the order of the level selection.</summary>
    public static IReadOnlyList<(RaceLayout Layout, Mission Mission)> Races { get; private set; } = [];

    /// <summary>Registers after the settings content (the texts join its localisation) and the currency.</summary>
    public static void Register()
    {
        MissionTexts.Register();
        PlayerExperience.Register();
        RaceScreenTemplates.Register();
        Races = RaceLayouts.All.Select(layout =>
        {
            var mission = new Mission(layout.Key, new SceneRef(layout.SceneName), layout.Key, enableSaves: true);
            Scenes.Register(layout.SceneName, -1, _ => RaceScene.Build(layout, mission));
            return (layout, mission);
        }).ToArray();
    }

    /// <summary>An icon on the maps of <paramref name="mapScene"/> where each of its races starts.</summary>
    public static void MarkRaceStarts(string mapScene)
    {
        foreach (var layout in RaceLayouts.All.Where(l => l.MapScene == mapScene))
            Navigation.MapViews.Icon(layout.PathPoints[0], layout.Key + " Start Map Icon", Navigation.MapIcons.Race);
    }
}

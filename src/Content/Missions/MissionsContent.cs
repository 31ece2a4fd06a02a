using Orvanta.MissionSystem;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Content.Missions;

/// <summary>The races and the photo challenge: one mission asset and one additive scene each, their screens and texts.</summary>
public static class MissionsContent
{
    /// <summary>Each race's mission asset, in the order of the level selection.</summary>
    public static IReadOnlyList<(RaceLayout Layout, Mission Mission)> Races { get; private set; } = [];

    /// <summary>Every mission the level selection lists: the races, then the photo challenge.</summary>
    public static IReadOnlyList<ListedMission> Listed { get; private set; } = [];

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
        Listed = Races.Select(r => new ListedMission(r.Layout.Key, r.Layout.TitleKey, r.Layout.MapScene, r.Layout.RewardCoins, "play", r.Mission))
            .Append(PhotoChallenge.Register()).ToArray();
    }

    /// <summary>An icon on the maps of <paramref name="mapScene"/> where each of its races starts.</summary>
    public static void MarkRaceStarts(string mapScene)
    {
        foreach (var layout in RaceLayouts.All.Where(l => l.MapScene == mapScene))
            Navigation.MapViews.Icon(layout.PathPoints[0], layout.Key + " Start Map Icon", Navigation.MapIcons.Race);
    }
}

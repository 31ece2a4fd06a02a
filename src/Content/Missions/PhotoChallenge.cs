using System.Globalization;
using System.Numerics;
using Orvanta.MissionSystem;
using Roadhaven.Content.Town;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Missions;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Missions;

/// <summary>The town's photo challenge: a right photo of the clock tower completes it once and pays coins and experience.</summary>
public static class PhotoChallenge
{
    public const string Key = "town_photo";
    public const int RewardCoins = 400;

    /// <summary>The scene that holds the challenge, loaded additively on the town.</summary>
    public const string SceneName = "Mission " + Key;

    /// <summary>Registers the challenge's scene; returns its entry in the level selection.</summary>
    public static ListedMission Register()
    {
        var mission = new Mission(Key, new SceneRef(SceneName), Key, enableSaves: true);
        Scenes.Register(SceneName, -1, _ => Build(mission));
        return new ListedMission(Key, Key + "_title", TownMap.SceneName, RewardCoins, "start", mission);
    }

    private static void Build(Mission mission)
    {
        var root = new SceneObject("Photo Challenge");
        // Under the photo camera's picture, so the hint does not cover the view being framed.
        var hintCanvas = ScreenCanvas(new SceneObject("Photo Challenge Hint", root.Transform), sortingOrder: 6);
        hintCanvas.SceneObject.AddComponent<DrivingScreenVisibility>();
        var doneCanvas = ScreenCanvas(new SceneObject("Photo Challenge Done", root.Transform), sortingOrder: 31);
        var challenge = root.AddComponent<PhotoChallengeMission>(m =>
        {
            m.missionData = mission;
            m.hint = Banner(hintCanvas, "Hint", "photo_challenge_hint", UIPalette.Accent, null);
            m.completeMessage = Banner(doneCanvas, "Complete", "photo_challenge_done", UIPalette.On, RewardCoins);
        });
        root.AddComponent<MissionRewards>(r => r.currencies = [new MissionRewards.CurrencyReward(CurrencyContent.Coins, RewardCoins)]);
        root.AddComponent<MissionExperienceReward>(r =>
        {
            r.experience = PlayerExperience.Data;
            r.amount = PlayerExperience.ForRace(RewardCoins);
        });
    }

    private static SceneObject Banner(RectTransform canvas, string name, string key, Color accent, int? coins)
    {
        var banner = Anchored(canvas, name, new Vector2(0f, -260f), new Vector2(1000f, 80f), anchor: new Vector2(0.5f, 1f));
        Box(banner, UIPalette.HudPanelSolid, 18f, 4f, accent);
        var text = LocalizedText(Fill(banner, "Text", 10f), MissionTexts.Of(key), 32f, UIPalette.HudText, TextAlignment.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        // The hint is long in every language: shrunk to fit the banner rather than wrapped against its frame.
        text.AutoShrink = true;
        if (coins is { } amount)
            Text(Place(banner, "Reward", 760f, 10f, 220f, 60f), "+" + amount.ToString(CultureInfo.InvariantCulture), 32f, UIPalette.Accent, TextAlignment.MiddleRight, FontStyle.Bold);
        return banner.SceneObject;
    }
}

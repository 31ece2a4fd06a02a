using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Orvanta.SDKIntegrations;
using Orvanta.VexaGUI;
using Roadhaven.Content.Monetization;
using Roadhaven.Content.Screens;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI.Effects;
using Roadhaven.Game.Glue.Flow;
using Roadhaven.Game.Glue.Review;

namespace Roadhaven.Content.Flow;

/// <summary>
/// The start of the game: the initialisation scene (build index 1) with the ad back end, which loads the main menu
/// (build index 2) behind the loading screen; the ad placements and every screen of the catalogue.
/// </summary>
public static class GameFlowContent
{
    public const string InitializationScene = "Initialization";
    public const string MainMenuScene = "MainMenu";

    /// <summary>A development scene (no build index): the main menu with the free-coins ad shown over it at once.</summary>
    public const string RewardedAdDemoScene = "RewardedAdDemoScene";

    public static void Register()
    {
        MonetizationContent.Register();
        CatalogueScreensContent.Register();
        StartScene.Register();
        Scenes.Register(InitializationScene, 1, _ => BuildInitialization());
        Scenes.Register(MainMenuScene, 2, _ => BuildMainMenu());
        Scenes.Register(RewardedAdDemoScene, -1, _ =>
        {
            AddAdmobManager();
            new SceneObject("RewardedAdDemo").AddComponent<RewardedAdDemo>(d =>
            {
                d.ad = MonetizationContent.FreeCoins;
                d.currency = CurrencyContent.Coins;
                d.reward = MainMenuScreenTemplate.FreeCoinsReward;
            });
        });
    }

    private static void AddAdmobManager() =>
        new SceneObject("AdmobManager").AddComponent<AdmobManager>(m => m.testDeviceIds = MonetizationContent.TestDeviceIds.ToList());

    private static void BuildInitialization()
    {
        AddAdmobManager();
        // Analytics learns what the game trades in before it starts on the manager's first frame.
        new SceneObject("GameAnalyticsManager").AddComponent<GameAnalyticsManager>(m =>
        {
            m.resourceCurrencies = [CurrencyContent.Coins.Identifier];
            m.resourceItemTypes = ["vehicle", "upgrade", "customization", "service", "reward"];
        });
        // Asks for a review once: after the third completed race or half an hour of play.
        new SceneObject("ReviewPrompt").AddComponent<ReviewPromptTracker>(t =>
        {
            t.completionsNeeded = 3;
            t.playSecondsNeeded = 30f * 60f;
        });
        var start = new SceneObject("InitializationScenePostProcess");
        var loader = start.AddComponent<AdReadySceneLoader>(l => l.sceneName = MainMenuScene);
        start.AddComponent<InitializationScenePostProcess>(p => p.nextSceneLoader = loader);
    }

    private static void BuildMainMenu()
    {
        Road.Showroom.AddStartUp();
        // The menu's frosted panes blur the frame drawn behind them: the showroom.
        var blur = new SceneObject("Menu Blur");
        blur.AddComponent<BlurSource>(s => s.Radius = 24f);
        blur.AddComponent<BlurCamera>();
        var start = new SceneObject("MainMenuStart");
        var banner = start.AddComponent<BannerAdEvent>(b => b.bannerAd = MonetizationContent.MainMenuBanner);
        start.AddComponent<MainMenuStart>(s => s.banner = banner);
    }
}

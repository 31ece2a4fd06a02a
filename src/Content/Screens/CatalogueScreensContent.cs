/*
 * Fills the screen table by pairing a screen type with the factory that makes its template.
 * Factories are handed over uncalled, so registering builds no template here. Three reward screens
 * get placeholder shells, which the rewards content later replaces by adding the same screen types
 * again, so it must register after this class.
 */
using _Project;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;

namespace Roadhaven.Content.Screens;

/// <summary>Adds every screen of the catalogue to the screen table, each in the game's look.</summary>
public static class CatalogueScreensContent
{
    private const string ComingSoon = "Coming soon";

    /// <summary>Adds the screens; the settings content adds its own two.</summary>
    public static void Register()
    {
        UIScreenCatalog.Add<LoadingScreen>(LoadingScreenTemplate.Create);
        UIScreenCatalog.Add<MainMenuScreen>(MainMenuScreenTemplate.Create);
        UIScreenCatalog.Add<GameModeScreen>(GameModeScreenTemplate.Create);
        UIScreenCatalog.Add<PauseScreen>(PauseScreenTemplate.Create);
        UIScreenCatalog.Add<SocialMediaMenu>(SocialMediaMenuTemplate.Create);
        UIScreenCatalog.Add<CameraInputScreen>(HudScreenTemplates.CameraInput);
        UIScreenCatalog.Add<InGameScreen>(HudScreenTemplates.InGame);
        UIScreenCatalog.Add<VehicleInputScreen>(HudScreenTemplates.VehicleInput);
        UIScreenCatalog.Add<VehicleStoreScreen>(VehicleStoreScreenTemplate.Create);
        // The lambda is needed because Shell takes arguments. Its wording is plain English text,
        // separate from the translated rows in RewardTexts.
        UIScreenCatalog.Add<DailyRewardScreen>(() => ScreenLook.Shell<DailyRewardScreen>("Daily Reward", "Come back every day for a bigger prize", ComingSoon));
        UIScreenCatalog.Add<LevelSelectionScreen>(Missions.LevelSelectionScreenTemplate.Create);
        UIScreenCatalog.Add<MapSelectionScreen>(MapSelectionScreenTemplate.Create);
        UIScreenCatalog.Add<LobbyScreen>(Online.OnlineScreens.Lobby);
        UIScreenCatalog.Add<LobbyMapSelectionScreen>(Online.OnlineScreens.MapSelection);
        UIScreenCatalog.Add<FortuneCardScreen>(() => ScreenLook.Shell<FortuneCardScreen>("Fortune Cards", "Turn a card, win a prize", ComingSoon));
        UIScreenCatalog.Add<FortuneWheelScreen>(() => ScreenLook.Shell<FortuneWheelScreen>("Fortune Wheel", "Spin for coins and prizes", ComingSoon));
        UIScreenCatalog.Add<MapScreen>(Navigation.MapViews.Screen);
    }
}

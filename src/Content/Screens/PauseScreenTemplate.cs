using Orvanta.Monetization;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Content.Flow;
using Roadhaven.Content.Monetization;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Customization;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>
/// The pause menu over the game: resume, settings, the garage, the races, and back to the main menu behind the loading screen, with the
/// between-plays interstitial on the way when one is ready.
/// </summary>
public static class PauseScreenTemplate
{
    private const float PanelWidth = 640f;

    public static ObjectTemplate Create() => UIKit.Screen<PauseScreen>("Pause Screen", Build);

    private static void Build(PauseScreen screen, RectTransform content)
    {
        Fill(content, "Shade").SceneObject.AddComponent<Image>(i => i.Color = UIPalette.Inset.WithAlpha(0.8f));
        var panel = Place(content, "Panel", (1920f - PanelWidth) / 2f, 160f, PanelWidth, 770f);
        Box(panel, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        LocalizedText(Place(panel, "Title", 0f, 40f, PanelWidth, 80f), InterfaceTexts.Text("paused"), UIStyle.Title, UIPalette.Text, TextAlignment.MiddleCenter).FontStyle = FontStyle.Bold;
        ScreenLook.MenuButton<ViewportBackButton>(panel, "RESUME", InterfaceTexts.Text("resume"), ButtonStyle.Primary, 60f, 150f, PanelWidth - 120f, 90f);
        ScreenLook.MenuButton<SettingsScreenButton>(panel, "SETTINGS", InterfaceTexts.Text("menu_settings"), ButtonStyle.Secondary, 60f, 265f, PanelWidth - 120f, 90f);
        Localized(Button(panel, "Garage", "GARAGE", ButtonStyle.Secondary, 60f, 380f, PanelWidth - 120f, 90f), "menu_garage")
                        .SceneObject.AddComponent<GarageSceneButton>(b => b.sceneName = Customization.CustomizationContent.GarageSceneName)
            .SceneObject.AddComponent<Roadhaven.Game.Glue.Online.OfflineOnly>();
        // Online the garage and the races would leave the lobby's world for a single-player scene.
        var levels = Missions.RaceScreenTemplates.LocalButton(panel, "levels_button", ButtonStyle.Secondary, 60f, 495f, PanelWidth - 120f, 90f).SceneObject;
        levels.AddComponent<LevelSelectionScreenButton>();
        levels.AddComponent<Roadhaven.Game.Glue.Online.OfflineOnly>();
        var mainMenu = Localized(Button(panel, "MainMenu", "MAIN MENU", ButtonStyle.Secondary, 60f, 610f, PanelWidth - 120f, 90f), "main_menu");
        var loader = mainMenu.SceneObject.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = GameFlowContent.MainMenuScene);
        mainMenu.SceneObject.AddComponent<SceneLoadButton>(b => b.sceneLoader = loader);
        var interstitial = mainMenu.SceneObject.AddComponent<InterstitialAdEvent>(e => e.interstitialAd = MonetizationContent.BetweenPlays);
        mainMenu.OnClick.AddListener(interstitial.Show);
        // Online the same button leaves the lobby for the lobby screen.
        mainMenu.SceneObject.AddComponent<Orvanta.LobbyNetworking.LeaveLobbyButton>();
    }

    private static Button Localized(Button button, string key)
    {
        Localize(button.GetComponentInChildren<Label>()!, InterfaceTexts.Text(key));
        return button;
    }
}

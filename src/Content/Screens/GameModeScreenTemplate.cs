using _Project;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The game mode choice: two large cards, free roam on a map of one's own, or online with others.</summary>
public static class GameModeScreenTemplate
{
    private const float CardWidth = 860f;
    // Short enough that the races button below the cards stays clear of the banner advertisement.
    private const float CardHeight = 500f;

    public static ObjectTemplate Create() => ScreenLook.Framed<GameModeScreen>("Game Mode", InterfaceTexts.Text("mode_title"), InterfaceTexts.Text("mode_caption"), Build);

    private static void Build(GameModeScreen screen, RectTransform body)
    {
        ModeCard<MapSelectionScreenButton>(body, "FREE ROAM", "free_roam", "DRIVE", "drive", 0f);
        ModeCard<LobbyScreenButton>(body, "ONLINE", "online", "FIND A LOBBY", "find_lobby", CardWidth + 80f);
        var races = Missions.RaceScreenTemplates.LocalButton(body, "levels_button", ButtonStyle.Secondary, 0f, 80f + CardHeight + 30f, 2f * CardWidth + 80f, 100f);
        races.SceneObject.AddComponent<LevelSelectionScreenButton>();
    }

    /// <summary>A mode card named <paramref name="title"/>, its texts under <paramref name="key"/> ("_title", "_text") and its button named <paramref name="action"/>.</summary>
    private static void ModeCard<TButton>(RectTransform body, string title, string key, string action, string actionKey, float x) where TButton : Component, new()
    {
        var card = Place(body, title, x, 80f, CardWidth, CardHeight);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        var stripe = Place(card, "Stripe", 0f, 0f, CardWidth, 12f);
        Box(stripe, UIPalette.Accent, 6f);
        LocalizedText(Place(card, "Title", 48f, 60f, CardWidth - 96f, 80f), InterfaceTexts.Text(key + "_title"), 64f, UIPalette.Text).FontStyle = FontStyle.Bold;
        LocalizedText(Place(card, "Text", 48f, 160f, CardWidth - 96f, 120f), InterfaceTexts.Text(key + "_text"), UIStyle.Body, UIPalette.TextMuted, TextAlignment.UpperLeft);
        ScreenLook.MenuButton<TButton>(card, action, InterfaceTexts.Text(actionKey), ButtonStyle.Primary, 48f, CardHeight - 150f, CardWidth - 96f, 100f);
    }
}

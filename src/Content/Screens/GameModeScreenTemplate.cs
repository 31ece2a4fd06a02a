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
    private const float CardHeight = 560f;

    public static ObjectTemplate Create() => ScreenLook.Framed<GameModeScreen>("Game Mode", "How do you want to drive today?", Build);

    private static void Build(GameModeScreen screen, RectTransform body)
    {
        ModeCard<MapSelectionScreenButton>(body, "FREE ROAM", "Your own town: missions, races, cargo and the open road.", "DRIVE", 0f);
        ModeCard<LobbyScreenButton>(body, "ONLINE", "Join a lobby by code, quick join, or open your own.", "FIND A LOBBY", CardWidth + 80f);
        var races = Missions.RaceScreenTemplates.LocalButton(body, "levels_button", ButtonStyle.Secondary, 0f, 80f + CardHeight + 40f, 2f * CardWidth + 80f, 100f);
        races.SceneObject.AddComponent<LevelSelectionScreenButton>();
    }

    private static void ModeCard<TButton>(RectTransform body, string title, string text, string action, float x) where TButton : Component, new()
    {
        var card = Place(body, title, x, 80f, CardWidth, CardHeight);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        var stripe = Place(card, "Stripe", 0f, 0f, CardWidth, 12f);
        Box(stripe, UIPalette.Accent, 6f);
        Text(Place(card, "Title", 48f, 60f, CardWidth - 96f, 80f), title, 64f, UIPalette.Text, style: FontStyle.Bold);
        Text(Place(card, "Text", 48f, 160f, CardWidth - 96f, 120f), text, UIStyle.Body, UIPalette.TextMuted, TextAlignment.UpperLeft);
        ScreenLook.MenuButton<TButton>(card, action, ButtonStyle.Primary, 48f, CardHeight - 150f, CardWidth - 96f, 100f);
    }
}

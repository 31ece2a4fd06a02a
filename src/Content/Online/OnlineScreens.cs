/*
 * Builds two templates with ScreenLook.Framed, each filling a body for its screen component. The
 * lobby's join and create buttons and its code field are handed to LobbyScreen through its fields
 * and get no listener here. The map choice wires its own buttons, one card per entry of
 * OnlineScenes.Maps, and reports the pick through SelectMap. Texts come from OnlineTexts by key.
 */
using _Project;
using Orvanta.LobbyNetworking;
using Orvanta.VexaGUI;
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Online;

/// <summary>The lobby screen (quick join, join by code, create a lobby) and the map choice of a new lobby.</summary>
public static class OnlineScreens
{
    public static ObjectTemplate Lobby() => ScreenLook.Framed<LobbyScreen>("Online", OnlineTexts.Of("title"), OnlineTexts.Of("caption"), (screen, body) =>
    {
        // The two cards split the body with a gap of 60: at a width of 1500 each is 720 wide, at x
        // 0 and 780.
        var width = body.SizeDelta.X;
        var join = Card(body, "JOIN", OnlineTexts.Of("join_title"), OnlineTexts.Of("join_caption"), 0f, 0f, width / 2f - 30f, 560f);
        var inner = join.SizeDelta.X;
        screen.quickJoinButton = Button(join, "QuickJoin", OnlineTexts.Of("quick_join"), ButtonStyle.Primary, 0f, 120f, inner, 100f);
        // Field and join button share a row with a gap of 30: with an inner width of 700 the field
        // spans 0 to 335 and the button 365 to 700.
        var field = Place(join, "LobbyCode", 0f, 260f, inner / 2f - 15f, 100f);
        Box(field, UIPalette.Panel, UIStyle.ControlRadius, 2f, UIPalette.PanelBorder);
        var typed = Text(Fill(field, "Text", 20f), string.Empty, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        var hint = LocalizedText(Fill(field, "Placeholder", 20f), OnlineTexts.Of("code"), UIStyle.Heading, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        // The limit comes from LobbyUtils, so the field follows the code length set there.
        screen.lobbyCodeInput = field.SceneObject.AddComponent<InputField>(f =>
        {
            f.TextLabel = typed;
            f.Placeholder = hint;
            f.CharacterLimit = LobbyUtils.CodeLength;
        });
        screen.joinLobbyButton = Button(join, "JoinWithCode", OnlineTexts.Of("join"), ButtonStyle.Secondary, inner / 2f + 15f, 260f, inner / 2f - 15f, 100f);

        var create = Card(body, "CREATE", OnlineTexts.Of("create_title"), OnlineTexts.Of("create_caption"), width / 2f + 30f, 0f, width / 2f - 30f, 560f);
        screen.publicLobbyButton = Button(create, "PublicLobby", OnlineTexts.Of("public_lobby"), ButtonStyle.Primary, 0f, 120f, inner, 100f);
        screen.privateLobbyButton = Button(create, "PrivateLobby", OnlineTexts.Of("private_lobby"), ButtonStyle.Secondary, 0f, 260f, inner, 100f);

        // With backButton false, leaving goes through this button, whose
        // StopClientConnectionButton component is added below.
        var leave = Button(body, "Disconnect", OnlineTexts.Of("leave"), ButtonStyle.Secondary, 0f, 620f, 420f, 90f);
        leave.SceneObject.AddComponent<StopClientConnectionButton>();
    }, backButton: false);

    public static ObjectTemplate MapSelection() => ScreenLook.Framed<LobbyMapSelectionScreen>("Lobby Map", OnlineTexts.Of("map_title"), OnlineTexts.Of("map_caption"), (screen, body) =>
    {
        var maps = OnlineScenes.Maps;
        // Takes the gaps of 60 off before dividing: two maps in 1500 get 720 each, at x 0 and 780.
        var width = (body.SizeDelta.X - (maps.Length - 1) * 60f) / maps.Length;
        for (var i = 0; i < maps.Length; i++)
        {
            var map = maps[i];
            // The scene name, case included, forms the text keys, so a new map needs its _title
            // and _text entries in OnlineTexts.
            var card = Card(body, map.Title, OnlineTexts.Of(map.SceneName + "_title"), OnlineTexts.Of(map.SceneName + "_text"), i * (width + 60f), 80f, width, 420f);
            var choose = Button(card, "Choose", OnlineTexts.Of("create"), ButtonStyle.Primary, 0f, card.SizeDelta.Y - 100f, card.SizeDelta.X, 100f);
            // The listener captures the map declared inside the loop, so each button passes its
            // own scene name.
            choose.OnClick.AddListener(() => screen.SelectMap(map.SceneName));
        }
    });
}

/*
 * Builds the map choice inside the shared frame of ScreenLook: one card for each entry of
 * PlayableMaps.All, in array order, sharing the body's width equally. Each DRIVE button carries a
 * component for the chosen map and one that loads the game scene, so the scene loaded is the same
 * for every card and only the map reference differs.
 */
using _Project;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Content.Road;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The map choice: a card per map; its DRIVE button chooses the map and starts the game scene behind the loading screen.</summary>
public static class MapSelectionScreenTemplate
{
    private const float CardGap = 60f;
    private const float CardHeight = 560f;

    public static ObjectTemplate Create() => ScreenLook.Framed<MapSelectionScreen>("Choose a Map", InterfaceTexts.Text("maps_title"), InterfaceTexts.Text("maps_caption"), Build);

    private static void Build(MapSelectionScreen screen, RectTransform body)
    {
        var maps = PlayableMaps.All;
        // The gaps are taken off before dividing: a body 1800 wide with three maps gives (1800 -
        // 120) / 3 = 560, with cards at 0, 620 and 1240. A single map fills the whole width.
        var width = (body.SizeDelta.X - (maps.Length - 1) * CardGap) / maps.Length;
        for (var i = 0; i < maps.Length; i++) MapCard(body, maps[i], i * (width + CardGap), width);
    }

    private static void MapCard(RectTransform body, PlayableMaps.Entry map, float x, float width)
    {
        var card = Place(body, map.Title, x, 80f, width, CardHeight);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        Box(Place(card, "Stripe", 0f, 0f, width, 12f), UIPalette.Accent, 6f);
        // Both text keys are built from the scene name, so a new map needs a "_title" and a
        // "_text" entry under exactly that name.
        LocalizedText(Place(card, "Title", 40f, 60f, width - 80f, 80f), InterfaceTexts.Text(map.SceneName + "_title"), 46f, UIPalette.Text).FontStyle = FontStyle.Bold;
        LocalizedText(Place(card, "Text", 40f, 160f, width - 80f, 160f), InterfaceTexts.Text(map.SceneName + "_text"), UIStyle.Body, UIPalette.TextMuted, TextAlignment.UpperLeft);
        var drive = Button(card, "Drive", "DRIVE", ButtonStyle.Primary, 40f, CardHeight - 150f, width - 80f, 100f);
        Localize(drive.GetComponentInChildren<Label>()!, InterfaceTexts.Text("drive"));
        // The map is chosen before the load starts: the button's listeners run in the order the components woke.
        drive.SceneObject.AddComponent<MapSelectButton>(b => b.MapReference = new SceneRef(map.SceneName));
        var game = drive.SceneObject.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = GameScene.Name);
        drive.SceneObject.AddComponent<SceneLoadButton>(b => b.sceneLoader = game);
    }
}

/*
 * Adds a garage button to a menu, then fetches its GarageSceneButton and points it at the garage
 * scene; a button without that component would throw here.
 */
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Customization;

namespace Roadhaven.Content.Customization;

/// <summary>The main menu's way into the garage.</summary>
internal static class GarageMenuButton
{
    public static void Add(RectTransform menu, float x, float y, float width) =>
        ScreenLook.MenuButton<GarageSceneButton>(menu, "GARAGE", InterfaceTexts.Text("menu_garage"), ButtonStyle.Secondary, x, y, width)
            .SceneObject.GetComponent<GarageSceneButton>()!.sceneName = GarageScene.SceneName;
}

using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Game.Glue.ControlsDemo;

namespace Roadhaven.Content.UI.ControlsDemo;

/// <summary>The development scene "ControlsDemoScene": it opens the controls screen through the viewport manager.</summary>
public static class ControlsDemoScene
{
    public const string SceneName = "ControlsDemoScene";

    /// <summary>Registers the scene (no build index) and the controls screen.</summary>
    public static void Register()
    {
        UIScreenCatalog.Add<ControlsDemoScreen>(ControlsDemoTemplate.Create);
        Scenes.Register(SceneName, -1, _ => new SceneObject("Controls Demo").AddComponent<ControlsDemoOpener>());
    }
}

using Roadhaven.Content.Showcase;
using Roadhaven.Engine;

namespace Roadhaven.Content;

/// <summary>The showcase world behind the settings screen, so quality, render scale and language can be tried in the window.</summary>
public static class SettingsScene
{
    public const string Name = "Settings";

    /// <summary>Registers the scene outside the build order; open it with --scene Settings.</summary>
    public static void Register() => Scenes.Register(Name, -1, _ =>
    {
        Scenes.LoadAsync(ShowcaseScene.Name, LoadMode.Additive);
        new SceneObject("Settings Screen Opener").AddComponent<SettingsScreenOpener>();
    });
}

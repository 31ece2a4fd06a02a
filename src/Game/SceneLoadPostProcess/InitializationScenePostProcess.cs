using Orvanta.Utilities;
using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI;

/// <summary>The start-up object of the initialisation scene: on its first frame it hands the next scene to the scene load manager.</summary>
public sealed class InitializationScenePostProcess : Behaviour
{
    /// <summary>The scene that follows, as a rule the main menu; set by the scene builder.</summary>
    public SceneLoaderComponent nextSceneLoader = null!;

    protected override void OnFirstFrame() => SceneLoadManager.LoadScene(nextSceneLoader);
}

using Roadhaven.Engine;

namespace Orvanta.Utilities;

/// <summary>A loader component for a scene of the build, by name.</summary>
public class BuildSceneLoaderComponent : SceneLoaderComponent
{
    public string sceneName = string.Empty;
    public LoadMode loadMode = LoadMode.Single;
    private BuildSceneLoader? sceneLoader;

    protected override SceneLoader GetSceneLoader() => sceneLoader ??= new BuildSceneLoader(sceneName, loadMode);
}

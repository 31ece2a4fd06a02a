using Roadhaven.Engine.SceneManagement;

namespace Orvanta.Utilities;

/// <summary>A loader component for a scene of the build, by name.</summary>
public class BuildSceneLoaderComponent : SceneLoaderComponent
{
    public string sceneName = string.Empty;
    public LoadMode loadMode = LoadMode.Single;
    private BuildSceneLoader? _sceneLoader;

    protected override SceneLoader GetSceneLoader() => _sceneLoader ??= new BuildSceneLoader(sceneName, loadMode);
}

using Roadhaven.Engine;

namespace Orvanta.Utilities;

/// <summary>A loader component for a scene by reference.</summary>
public class ReferenceSceneLoaderComponent : SceneLoaderComponent
{
    public SceneRef scene;
    public LoadMode loadMode = LoadMode.Additive;
    private ReferenceSceneLoader? sceneLoader;

    protected override SceneLoader GetSceneLoader() => sceneLoader ??= new ReferenceSceneLoader(scene, loadMode);
}

/*
 * The loader is built once, on first use, even by reading State; later changes to scene or
 * loadMode do not reach it.
 */
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.Utilities;

/// <summary>A loader component for a scene by reference.</summary>
public class ReferenceSceneLoaderComponent : SceneLoaderComponent
{
    public SceneRef scene;
    public LoadMode loadMode = LoadMode.Additive;
    private ReferenceSceneLoader? _sceneLoader;

    protected override SceneLoader GetSceneLoader() => _sceneLoader ??= new ReferenceSceneLoader(scene, loadMode);
}

using Orvanta.Utilities;
using Roadhaven.Engine.SceneManagement;

namespace _Project;

/// <summary>
/// Loads the chosen map additively. The map is read on the first use and kept: a map chosen later in the same
/// scene does not change what this loader loads and unloads.
/// </summary>
public sealed class SelectedMapLoader : SceneLoaderComponent
{
    private ReferenceSceneLoader? _mapLoader;

    protected override SceneLoader GetSceneLoader() =>
        _mapLoader ??= new ReferenceSceneLoader(MapSelectionManager.SelectedMap, LoadMode.Additive);
}

using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MissionSystem;

/// <summary>
/// Loads whichever mission is selected; choosing another mission unloads the one it loaded before, so two missions
/// never run on the map together. When destroyed it unloads what it loaded.
/// </summary>
public sealed class SelectedMissionLoader : Behaviour
{
    private MissionLoader? _loaded;

    public bool loadOnAwake = true;
    public bool loadOnSelect = true;

    protected override void OnWake()
    {
        if (loadOnAwake) Load();
        if (loadOnSelect) MissionSelectManager.OnMissionSelect += Load;
    }

    /// <summary>Loads the selected mission; without a selection it warns and loads nothing.</summary>
    public void Load()
    {
        var loader = MissionSelectManager.SelectedLoader;
        if (_loaded is not null && _loaded != loader) _loaded.Unload();
        _loaded = loader;
        if (loader is null)
        {
            Log.Warning("Any mission not selected", SceneObject);
            return;
        }
        loader.Load();
    }

    protected override void OnDestroyed()
    {
        MissionSelectManager.OnMissionSelect -= Load;
        if (_loaded is { IsLoaded: true }) _loaded.Unload();
    }
}

using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.WorldStreamer;

/// <summary>A region that streams in a scene of the build by its name.</summary>
public sealed class BuildSceneRegion : RegionBase
{
    private RegionSceneOperations? _operations;

    /// <summary>The scene's registered name; set by the scene builder.</summary>
    public string SceneName { get; set; } = "";

    public SceneLoadOperation? LoadOperation => Operations.LoadOperation;

    public AsyncOperation? UnloadOperation => Operations.UnloadOperation;

    public override RegionStatus Status => Operations.Status;

    public override void Load() => Operations.Load();

    public override void Unload() => Operations.Unload();

    private RegionSceneOperations Operations => _operations ??= new RegionSceneOperations(Name, StartLoad);

    private SceneLoadOperation? StartLoad()
    {
        if (Scenes.IsRegistered(SceneName)) return Scenes.LoadAsync(SceneName, LoadMode.Additive);
        Log.Error($"The region {Name} names no scene of the build ('{SceneName}'); nothing is loaded.");
        return null;
    }
}

/*
 * Connects a scene reference to a RegionSceneOperations, which tracks the status and orders loads
 * and unloads. The public members forward to it, and it calls StartLoad back when Load is
 * requested in the NotLoaded state.
 */
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.WorldStreamer;

/// <summary>A region that streams in a scene through its reference, at load priority 100.</summary>
public sealed class ReferenceSceneRegion : RegionBase
{
    private const int LoadPriority = 100;

    private RegionSceneOperations? _operations;

    /// <summary>The scene; set by the scene builder.</summary>
    public SceneRef Scene { get; set; }

    public SceneLoadOperation? LoadOperation => Operations.LoadOperation;

    public AsyncOperation? UnloadOperation => Operations.UnloadOperation;

    public override RegionStatus Status => Operations.Status;

    public override void Load() => Operations.Load();

    public override void Unload() => Operations.Unload();

    /// <summary>
    /// Created on first use, even by a mere read of Status, and kept so that status and waiting
    /// requests persist between calls.
    /// </summary>
    private RegionSceneOperations Operations => _operations ??= new RegionSceneOperations(Name, StartLoad);

    private SceneLoadOperation? StartLoad()
    {
        if (Scene.IsSet && Scenes.IsRegistered(Scene.Name)) return Scenes.LoadAsync(Scene, LoadMode.Additive, priority: LoadPriority);
        Log.Error($"The region {Name} refers to no scene ('{Scene.Name}'); nothing is loaded.");
        // Null makes Load return with the status still NotLoaded, so a later Load tries again.
        return null;
    }
}

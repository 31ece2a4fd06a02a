using Orvanta.TovikDatabase;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.MissionSystem;

/// <summary>
/// Names a mission: the identifier its completion flag is saved under, and the scene that holds its objects. An
/// identifier that cannot be a save key is refused when the asset is made: the mission still plays, but its
/// completion is never read or written.
/// </summary>
public sealed class Mission : Asset
{
    /// <param name="missionId">The save key; a new GUID when none is given.</param>
    public Mission(string name, SceneRef scene, string? missionId = null, bool enableSaves = false) : base(name)
    {
        MissionID = missionId ?? System.Guid.NewGuid().ToString("D");
        Scene = scene;
        var problem = MissionSaveKey.Problem(MissionID);
        HasValidSaveKey = problem is null;
        if (problem is not null)
            Log.Error($"The mission '{name}' was refused a save key: its identifier '{MissionID}' cannot be one because {problem}; its completion will not be saved.");
        this.enableSaves = enableSaves && HasValidSaveKey;
    }

    /// <summary>The key of the stored completion flag.</summary>
    public string MissionID { get; }

    /// <summary>The scene that holds the mission's objects.</summary>
    public SceneRef Scene { get; }

    /// <summary>Whether <see cref="MissionID"/> passed the save-key check.</summary>
    public bool HasValidSaveKey { get; }

    /// <summary>The completion flag is read and written only while this is on (never with a refused identifier).</summary>
    public bool enableSaves;

    /// <summary>Raised after the flag was stored.</summary>
    public event Action? OnCompleteChanged;

    /// <summary>The stored flag, read at every call; false without saving.</summary>
    public bool IsCompleted() => CanSave && TovikDB.Get(MissionID, false);

    /// <summary>Stores the flag and raises <see cref="OnCompleteChanged"/>; does nothing at all without saving.</summary>
    public void SetIsCompleted(bool isCompleted)
    {
        if (!CanSave) return;
        TovikDB.Set(MissionID, isCompleted);
        OnCompleteChanged?.Invoke();
    }

    private bool CanSave => enableSaves && HasValidSaveKey;
}

using System.Reflection;

namespace Roadhaven.Engine.Hosting;

/// <summary>How a host starts: its data folder, mode, content and first scene.</summary>
public sealed class HostOptions
{
    /// <summary>The saved-state folder; null for the default (see <see cref="Application.PersistentDataPath"/>; the dedicated server has its own).</summary>
    public string? DataFolder { get; set; }

    /// <summary>Holds the data folder with an OS lock for the host's life, so a second process on it is refused; also checks at start that the folder can be created and written.</summary>
    public bool LockDataFolder { get; set; } = true;

    /// <summary>Runs as the dedicated server.</summary>
    public bool BatchMode { get; set; }

    /// <summary>A development run ("in the editor"): developer overlays and extra checks.</summary>
    public bool Development { get; set; }

    /// <summary>Registers scenes and assets; runs at every start before the start-up hooks.</summary>
    public Action? RegisterContent { get; set; }

    /// <summary>Loads a first scene after the before-first-scene hooks: <see cref="FirstScene"/>, else build index 0 if registered.</summary>
    public bool LoadFirstScene { get; set; }

    /// <summary>The scene to load first, by name.</summary>
    public string? FirstScene { get; set; }

    /// <summary>Whether log lines go to standard output.</summary>
    public bool LogToConsole { get; set; } = true;

    /// <summary>Whether log lines go to "roadhaven.log" in the data folder.</summary>
    public bool LogToFile { get; set; } = true;

    /// <summary>Seeds the shared random generator, so a run can be repeated.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>Frames per second of the headless loop.</summary>
    public int TickRate { get; set; } = 50;

    /// <summary>The assemblies whose start-up hooks and run-state resets run (the engine's resets always do); null for every Roadhaven assembly beside the engine.</summary>
    public IReadOnlyList<Assembly>? Assemblies { get; set; }
}

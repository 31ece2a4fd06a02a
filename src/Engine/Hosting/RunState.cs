using System.Reflection;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// Clears the static state of the last run at every host start, before content registers. The resets run in a fixed
/// order: the <see cref="RunStateResetAttribute"/> methods of the engine, then those of the host's other assemblies in
/// the host's order (within an assembly by type full name, then method name); then the resets added with
/// <see cref="OnReset"/>, in the order they were added.
/// </summary>
public static class RunState
{
    private static readonly List<Action> s_added = new();

    /// <summary>Adds a reset to every later host start for state no attributed method reaches (a closed generic type's): call it once, where that state is made (its static constructor); it is kept for the process.</summary>
    public static void OnReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        s_added.Add(reset);
    }

    /// <summary>Runs every reset; called by the host at start.</summary>
    internal static void ResetAll(IEnumerable<Assembly> assemblies)
    {
        var engine = typeof(RunState).Assembly;
        foreach (var assembly in assemblies.Where(a => a != engine).Prepend(engine))
            foreach (var reset in RunStateResetMethods.Of(assembly)) reset();
        // A reset may touch a generic type for the first time, whose static constructor then adds its own reset.
        foreach (var reset in s_added.ToArray()) reset();
    }
}

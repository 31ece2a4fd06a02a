using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Hosting;

/// <summary>The engine areas registered for this run, in order.</summary>
public static class EngineSystems
{
    private static readonly List<EngineSystem> s_systems = new();

    // The systems as they were when the last walk began; a system added during a walk joins the next one.
    private static EngineSystem[] s_snapshot = [];

    public static IReadOnlyList<EngineSystem> All => s_systems;

    /// <summary>Adds a system; a second one of the same type replaces the first.</summary>
    public static void Add(EngineSystem system)
    {
        s_systems.RemoveAll(s => s.GetType() == system.GetType());
        var index = s_systems.FindLastIndex(s => s.Order <= system.Order);
        s_systems.Insert(index + 1, system);
        s_snapshot = s_systems.ToArray();
    }

    /// <summary>The registered system of type T, or null.</summary>
    public static T? Get<T>() where T : EngineSystem => s_systems.OfType<T>().FirstOrDefault();

    [RunStateReset]
    internal static void Reset()
    {
        foreach (var system in s_snapshot)
        {
            try
            {
                system.Shutdown();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, system.GetType().Name);
            }
        }
        s_systems.Clear();
        s_snapshot = [];
    }

    internal static void ForEach(Action<EngineSystem> call) => ForEach(call, static (system, c) => c(system));

    /// <summary>Calls every system in order with a state argument, so hot paths need no closure.</summary>
    internal static void ForEach<TState>(TState state, Action<EngineSystem, TState> call)
    {
        foreach (var system in s_snapshot)
        {
            try
            {
                call(system, state);
            }
            catch (Exception exception)
            {
                Runtime.Report(exception, system.GetType().Name);
            }
        }
    }
}

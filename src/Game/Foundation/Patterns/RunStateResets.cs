using Roadhaven.Engine;

namespace Orvanta.Patterns;

/// <summary>
/// Clears the static state of the generic patterns at every host start, so a new run never sees an instance or a
/// cached asset of the run before.
/// </summary>
internal static class RunStateResets
{
    private static readonly List<Action> s_resets = new();

    /// <summary>Adds a reset that runs at every later host start; called once per closed generic type.</summary>
    public static void Add(Action reset) => s_resets.Add(reset);

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void ResetAll()
    {
        foreach (var reset in s_resets) reset();
    }
}

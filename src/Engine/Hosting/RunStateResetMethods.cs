/*
 * Turns the marked methods of an assembly into delegates that RunState.ResetAll calls at every
 * host start. Of answers from the cache when it can; otherwise it sorts the methods and passes
 * each through ToReset, which throws on a wrong shape.
 */
using System.Reflection;

namespace Roadhaven.Engine.Hosting;

/// <summary>Finds the <see cref="RunStateResetAttribute"/> methods of an assembly once per process and checks their shape.</summary>
internal static class RunStateResetMethods
{
    private static readonly Dictionary<Assembly, Action[]> s_byAssembly = new();

    /// <summary>The resets of <paramref name="assembly"/> by type full name, then method name; throws on a misdeclared one.</summary>
    public static IReadOnlyList<Action> Of(Assembly assembly)
    {
        if (s_byAssembly.TryGetValue(assembly, out var resets)) return resets;
        // Ordinal sorting fixes the order whatever the culture or the order reflection gives.
        resets = AttributedMethods.Of<RunStateResetAttribute>(assembly)
            .Select(x => x.Method)
            .OrderBy(m => m.DeclaringType?.FullName, StringComparer.Ordinal)
            .ThenBy(m => m.Name, StringComparer.Ordinal)
            .Select(ToReset)
            .ToArray();
        // Reached only when every method passed, so an assembly with a misdeclared reset throws
        // again on the next call.
        s_byAssembly[assembly] = resets;
        return resets;
    }

    private static Action ToReset(MethodInfo method)
    {
        var name = $"{method.DeclaringType?.FullName}.{method.Name}";
        if (!method.IsStatic) throw new InvalidOperationException($"The run-state reset {name} must be static.");
        if (method.GetParameters().Length != 0) throw new InvalidOperationException($"The run-state reset {name} must take no parameters.");
        if (method.ReturnType != typeof(void)) throw new InvalidOperationException($"The run-state reset {name} must return nothing.");
        // Also true of a plain method inside a generic type: with T unbound there is no single
        // method to call.
        if (method.ContainsGenericParameters)
            throw new InvalidOperationException(
                $"The run-state reset {name} is generic, so no host start can call it; add the reset with {nameof(RunState)}.{nameof(RunState.OnReset)} from the static constructor instead.");
        return method.CreateDelegate<Action>();
    }
}

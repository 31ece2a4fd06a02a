/*
 * Runs the marked static methods of the given assemblies for one phase at a time. Run asks HooksOf
 * for the hooks of each assembly, which are scanned on first use and then cached for all phases,
 * and invokes those whose phase matches. GameAssemblies separately builds, once, the list of
 * assemblies that belong to the game, with the engine first.
 */
using System.Reflection;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Hosting;

/// <summary>Finds the start-up hooks of the game's assemblies once per process and runs them by phase.</summary>
internal static class StartupHooks
{
    private static readonly Dictionary<Assembly, (StartupPhase Phase, MethodInfo Method)[]> s_byAssembly = new();
    private static IReadOnlyList<Assembly>? s_gameAssemblies;

    public static void Run(StartupPhase phase, IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
            foreach (var (hookPhase, method) in HooksOf(assembly))
                if (hookPhase == phase)
                {
                    // Covers only the hook itself: a misdeclared hook throws from HooksOf, outside
                    // this block, and leaves Run.
                    try
                    {
                        method.Invoke(null, null);
                    }
                    catch (TargetInvocationException exception) when (exception.InnerException is not null)
                    {
                        // Invoke wraps what the hook threw, so the inner exception is reported to
                        // show the real error.
                        Runtime.Report(exception.InnerException, method.DeclaringType?.Name);
                    }
                }
    }

    /// <summary>The engine and every Roadhaven assembly beside it that refers to the engine, in name order; found once per process.</summary>
    public static IReadOnlyList<Assembly> GameAssemblies() => s_gameAssemblies ??= FindGameAssemblies();

    private static IReadOnlyList<Assembly> FindGameAssemblies()
    {
        var engine = typeof(StartupHooks).Assembly;
        var result = new List<Assembly> { engine };
        var folder = AppContext.BaseDirectory;
        foreach (var path in Directory.GetFiles(folder, "Roadhaven*.dll").OrderBy(p => p, StringComparer.Ordinal))
        {
            // Reads the name from the file without loading it, so the engine, already in the list,
            // can be skipped first.
            var name = AssemblyName.GetAssemblyName(path);
            if (name.Name == engine.GetName().Name) continue;
            var assembly = Assembly.Load(name);
            // Only direct references count: an assembly that reaches the engine solely through
            // another is left out.
            if (assembly.GetReferencedAssemblies().Any(r => r.Name == engine.GetName().Name)) result.Add(assembly);
        }
        return result;
    }

    private static (StartupPhase, MethodInfo)[] HooksOf(Assembly assembly)
    {
        if (s_byAssembly.TryGetValue(assembly, out var hooks)) return hooks;
        // Marked instance methods are passed over silently, while a static one with parameters
        // throws before anything is cached.
        hooks = AttributedMethods.Of<StartupHookAttribute>(assembly)
            .Where(x => x.Method.IsStatic)
            .Select(x =>
            {
                if (x.Method.GetParameters().Length != 0)
                    throw new InvalidOperationException($"The start-up hook {x.Method.DeclaringType?.Name}.{x.Method.Name} must take no parameters.");
                return (x.Attribute.Phase, x.Method);
            })
            .ToArray();
        s_byAssembly[assembly] = hooks;
        return hooks;
    }
}

using System.Reflection;

namespace Roadhaven.Engine.Hosting;

/// <summary>Finds the methods of an assembly that carry an attribute, for the host's start-up hooks and run-state resets.</summary>
internal static class AttributedMethods
{
    /// <summary>Every static or instance method declared in a loadable type of <paramref name="assembly"/> that carries <typeparamref name="TAttribute"/>.</summary>
    public static IEnumerable<(MethodInfo Method, TAttribute Attribute)> Of<TAttribute>(Assembly assembly) where TAttribute : Attribute =>
        LoadableTypes(assembly)
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Select(m => (Method: m, Attribute: m.GetCustomAttribute<TAttribute>()))
            .Where(x => x.Attribute is not null)
            .Select(x => (x.Method, x.Attribute!));

    // A type whose dependency is missing is skipped, so one absent optional library does not hide the rest.
    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.Where(t => t is not null).ToArray()!;
        }
    }
}

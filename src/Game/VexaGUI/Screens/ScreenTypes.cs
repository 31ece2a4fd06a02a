using System.Reflection;

namespace Orvanta.VexaGUI;

/// <summary>Finds screen classes by their full name among the loaded assemblies, once per name.</summary>
internal static class ScreenTypes
{
    private static readonly Dictionary<string, Type?> s_byName = new(StringComparer.Ordinal);

    public static Type? Find(string fullName)
    {
        if (string.IsNullOrEmpty(fullName)) return null;
        if (s_byName.TryGetValue(fullName, out var known)) return known;
        Type? found = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type? type;
            try
            {
                type = assembly.GetType(fullName, throwOnError: false);
            }
            catch (Exception exception) when (exception is FileLoadException or BadImageFormatException or ReflectionTypeLoadException)
            {
                continue;
            }
            if (type is not null && typeof(UIScreen).IsAssignableFrom(type))
            {
                found = type;
                break;
            }
        }
        // Only hits are kept: an assembly loaded later may still bring the class.
        if (found is not null) s_byName[fullName] = found;
        return found;
    }
}

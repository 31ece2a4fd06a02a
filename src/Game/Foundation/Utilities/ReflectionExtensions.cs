using System.Reflection;

namespace Orvanta.Utilities;

/// <summary>Field and method lookups by name for developer tooling.</summary>
public static class ReflectionExtensions
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The value of the named field cast to <typeparamref name="T"/>.</summary>
    /// <exception cref="ArgumentException">The type has no such field.</exception>
    public static T? GetFieldValue<T>(this object target, string fieldName, BindingFlags flags)
    {
        ArgumentNullException.ThrowIfNull(target);
        var field = target.GetType().GetField(fieldName, flags)
            ?? throw new ArgumentException($"{target.GetType().Name} has no field {fieldName}.", nameof(fieldName));
        return (T?)field.GetValue(target);
    }

    /// <summary>The named method of the type, else of its nearest base type that has one; null when none has.</summary>
    public static MethodInfo? GetDeepMethod(this Type type, string methodName, BindingFlags flags)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            var method = current.GetMethod(methodName, flags | BindingFlags.DeclaredOnly);
            if (method is not null) return method;
        }
        return null;
    }

    /// <summary>The public or non-public instance field of that name on the type or a base type, nearest first.</summary>
    internal static FieldInfo? GetDeepInstanceField(this Type type, string fieldName)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            var field = current.GetField(fieldName, InstanceFields | BindingFlags.DeclaredOnly);
            if (field is not null) return field;
        }
        return null;
    }
}

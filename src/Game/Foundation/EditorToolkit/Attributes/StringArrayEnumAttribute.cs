/*
 * Each constructor fills in one source of strings and leaves the rest at their defaults, so the
 * two flags tell which source applies: both false means the fixed array.
 */
namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A drop-down of strings: fixed, or produced by a named static or instance method.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringArrayEnumAttribute : Attribute
{
    public StringArrayEnumAttribute(string[] values)
    {
        this.values = values;
    }

    public StringArrayEnumAttribute(Type staticClassType, string methodName)
    {
        StaticClassType = staticClassType;
        MethodName = methodName;
        IsStaticDynamic = true;
    }

    public StringArrayEnumAttribute(string methodName)
    {
        MethodName = methodName;
        IsDynamic = true;
    }

    /// <summary>
    /// Empty rather than null for the method-based forms, since the initializer runs before each
    /// constructor body.
    /// </summary>
    public readonly string[] values = Array.Empty<string>();

    public Type? StaticClassType { get; }

    public string? MethodName { get; }

    public bool IsStaticDynamic { get; }

    public bool IsDynamic { get; }
}

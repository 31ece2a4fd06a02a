using System.Reflection;

namespace Orvanta.EditorToolkit.Attributes;

/// <summary>An inspector button that calls a method of the inspected object with fixed parameters.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class InspectorButtonAttribute : Attribute
{
    public InspectorButtonAttribute(string title, string method, params object[] parameters)
        : this(InspectorButtonPosition.Up, title, method, parameters)
    {
    }

    public InspectorButtonAttribute(InspectorButtonPosition position, string title, string method, params object[] parameters)
    {
        Position = position;
        Title = title;
        Method = method;
        Parameters = parameters;
    }

    public InspectorButtonPosition Position { get; }

    public string Title { get; }

    public string Method { get; }

    public object[] Parameters { get; }

    /// <summary>Calls the named instance method of <paramref name="target"/>, public or not, with <see cref="Parameters"/>; a missing method is an argument error.</summary>
    public object? Invoke(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var method = target.GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(m => m.Name == Method && m.GetParameters().Length == Parameters.Length)
            ?? throw new ArgumentException($"{target.GetType().Name} has no method {Method} taking {Parameters.Length} parameters.", nameof(target));
        return method.Invoke(target, Parameters);
    }
}

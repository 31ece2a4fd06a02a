using System.Collections;

namespace Orvanta.Utilities;

public static class ObjectExtensions
{
    /// <summary>
    /// Follows a path of field names separated by "." through public and non-public instance fields, where "name[i]" takes
    /// element i of a sequence field (null when out of range). An empty path gives the target; a null on the way gives null.
    /// </summary>
    /// <exception cref="ArgumentException">A field of the path does not exist, or an indexed field is no sequence.</exception>
    public static object? GetChildObject(this object target, string path)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrEmpty(path)) return target;

        var separator = path.IndexOf('.');
        var element = separator < 0 ? path : path[..separator];
        var rest = separator < 0 ? string.Empty : path[(separator + 1)..];

        var indexed = element.TryParseArrayString(out var fieldName, out var index);
        var field = target.GetType().GetDeepInstanceField(fieldName)
            ?? throw new ArgumentException($"{target.GetType().Name} has no field {fieldName}.", nameof(path));
        var value = field.GetValue(target);
        if (indexed)
        {
            if (value is not IEnumerable and not null)
                throw new ArgumentException($"The field {fieldName} of {target.GetType().Name} is not a sequence.", nameof(path));
            value = (value as IEnumerable)?.Cast<object?>().ElementAtOrDefault(index);
        }
        return value is null ? null : value.GetChildObject(rest);
    }
}

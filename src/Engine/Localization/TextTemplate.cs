/*
 * Fills placeholders in one left-to-right pass over the template, appending to a builder. Doubled
 * braces are tested before placeholders, so an escaped brace never opens one. Inserted values are
 * not scanned again, so braces inside them stay as they are.
 */
using System.Globalization;
using System.Text;

namespace Roadhaven.Engine.Localization;

/// <summary>
/// Fills "{name}" and "{name:format}" in a text from a variable lookup, in the invariant culture; "{{" and "}}" are
/// literal braces. A variable that the lookup does not know stays as written.
/// </summary>
public static class TextTemplate
{
    public static string Format(string template, Func<string, object?>? variables)
    {
        if (variables is null || template.IndexOf('{') < 0) return template.Replace("{{", "{").Replace("}}", "}");
        var builder = new StringBuilder(template.Length + 16);
        for (var i = 0; i < template.Length; i++)
        {
            var c = template[i];
            if (c == '{' && i + 1 < template.Length && template[i + 1] == '{')
            {
                builder.Append('{');
                i++;
                continue;
            }
            if (c == '}' && i + 1 < template.Length && template[i + 1] == '}')
            {
                builder.Append('}');
                i++;
                continue;
            }
            // A brace that is never closed gets -1, like any ordinary character, and is copied as
            // it stands.
            var close = c == '{' ? template.IndexOf('}', i + 1) : -1;
            if (close < 0)
            {
                builder.Append(c);
                continue;
            }
            var placeholder = template[(i + 1)..close];
            var colon = placeholder.IndexOf(':');
            // Only the first colon splits: "totalCost:N0" gives "totalCost" and "N0", and later
            // colons stay in the format.
            var name = colon < 0 ? placeholder : placeholder[..colon];
            var format = colon < 0 ? null : placeholder[(colon + 1)..];
            var value = variables(name);
            // Null copies the whole placeholder, braces and format included.
            if (value is null) builder.Append(template, i, close - i + 1);
            else builder.Append(value is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : value.ToString());
            // The loop's own increment then steps past the closing brace.
            i = close;
        }
        return builder.ToString();
    }
}

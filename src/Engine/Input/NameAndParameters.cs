/*
 * Parses list text into names with raw string parameters, which the typed getters convert on
 * request. Each getter also records the name it was asked for, so ThrowIfUnused must come after
 * all the getters, or it rejects parameters that are valid.
 */
namespace Roadhaven.Engine.Input;

/// <summary>One "Name(a=1,b=true)" entry of a processor list or a composite path, with the parameters it names.</summary>
internal sealed class NameAndParameters
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _used = new(StringComparer.Ordinal);

    private NameAndParameters(string name) => Name = name;

    public string Name { get; }

    public void Deconstruct(out string name, out NameAndParameters parameters)
    {
        name = Name;
        parameters = this;
    }

    /// <summary>Splits "A(x=1,y=2),B" at the commas outside brackets.</summary>
    public static List<NameAndParameters> ParseList(string? text)
    {
        var result = new List<NameAndParameters>();
        if (string.IsNullOrWhiteSpace(text)) return result;
        var depth = 0;
        var start = 0;
        // Runs one step past the end so the last entry is taken without a trailing comma. In
        // "A(x=1,y=2),B" the comma at depth 1 is skipped and the one at depth 0 ends the first
        // entry.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length)
            {
                if (text[i] == '(') depth++;
                else if (text[i] == ')') depth--;
                if (text[i] != ',' || depth != 0) continue;
            }
            var part = text[start..i].Trim();
            if (part.Length > 0) result.Add(Parse(part));
            start = i + 1;
        }
        return result;
    }

    public static NameAndParameters Parse(string text)
    {
        var open = text.IndexOf('(');
        if (open < 0) return new NameAndParameters(text.Trim());
        if (!text.EndsWith(')')) throw new ArgumentException($"'{text}' lacks its closing bracket.", nameof(text));
        var entry = new NameAndParameters(text[..open].Trim());
        foreach (var pair in text[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = pair.IndexOf('=');
            // Zero is refused too, since "=1" has no name.
            if (equals <= 0) throw new ArgumentException($"The parameter '{pair}' of '{text}' is not written name=value.", nameof(text));
            // A repeated name keeps its last value, and names are case-sensitive.
            entry._values[pair[..equals].Trim()] = pair[(equals + 1)..].Trim();
        }
        return entry;
    }

    public float Float(string name, float fallback)
    {
        _used.Add(name);
        return _values.TryGetValue(name, out var text) ? InputProcessor.ParseFloat(text) : fallback;
    }

    /// <summary>
    /// The cast truncates toward zero: "2.9" gives 2.
    /// </summary>
    public int Int(string name, int fallback) => (int)Float(name, fallback);

    public bool Bool(string name, bool fallback)
    {
        _used.Add(name);
        if (!_values.TryGetValue(name, out var text)) return fallback;
        // Takes true or false in any case, else a number: "0" is false, "2" is true, and other
        // text throws a FormatException.
        return bool.TryParse(text, out var value) ? value : InputProcessor.ParseFloat(text) != 0f;
    }

    public void ThrowIfUnused(string owner)
    {
        foreach (var name in _values.Keys)
            if (!_used.Contains(name)) throw new ArgumentException($"'{owner}' has no parameter '{name}'.");
    }
}

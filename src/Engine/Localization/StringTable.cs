using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Localization;

/// <summary>A named table of texts by key, one text per locale code.</summary>
public sealed class StringTable : Asset
{
    private readonly Dictionary<string, Dictionary<string, string>> _byLocale = new(StringComparer.OrdinalIgnoreCase);

    public StringTable(string tableName) : base(tableName)
    {
    }

    /// <summary>The name localised strings use to find the table.</summary>
    public string TableName => Name;

    /// <summary>Sets the text of <paramref name="key"/> in the locale <paramref name="localeCode"/>; returns the table for chaining.</summary>
    public StringTable Set(string localeCode, string key, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(localeCode);
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(text);
        if (!_byLocale.TryGetValue(localeCode, out var entries)) _byLocale[localeCode] = entries = new Dictionary<string, string>(StringComparer.Ordinal);
        entries[key] = text;
        return this;
    }

    /// <summary>Sets one key's texts for several locales at once: ("en", "Play"), ("de", "Spielen").</summary>
    public StringTable Set(string key, params (string LocaleCode, string Text)[] texts)
    {
        foreach (var (localeCode, text) in texts) Set(localeCode, key, text);
        return this;
    }

    /// <summary>The text of <paramref name="key"/> in the locale, if the table has one.</summary>
    public bool TryGetText(string localeCode, string key, out string text)
    {
        text = string.Empty;
        return _byLocale.TryGetValue(localeCode, out var entries) && entries.TryGetValue(key, out text!);
    }

    /// <summary>Every key of the table in any locale.</summary>
    public IEnumerable<string> Keys => _byLocale.Values.SelectMany(e => e.Keys).Distinct(StringComparer.Ordinal);

    /// <summary>The locale codes that have texts.</summary>
    public IEnumerable<string> LocaleCodes => _byLocale.Keys;
}

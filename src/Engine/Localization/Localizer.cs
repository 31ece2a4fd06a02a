using System.Globalization;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Localization;

/// <summary>
/// Localisation: the locales and string tables of <see cref="LocalizationSettings"/> (the resource "LocalizationSettings",
/// loaded on first use), the selected locale with its change event, and localised strings with named variables
/// ("{totalCost}", "{totalCost:N0}"). Numbers and upper-casing always use the invariant culture, whatever the locale,
/// so a Turkish "i" upper-cases to "I". Main thread only.
/// </summary>
public static class Localizer
{
    private static LocalizationSettings? s_settings;
    private static Locale? s_selected;
    private static readonly HashSet<string> s_reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Raised with the new locale after the selected locale changed.</summary>
    public static event Action<Locale>? SelectedLocaleChanged;

    /// <summary>The settings; empty ones, with a log line, when content registered none.</summary>
    public static LocalizationSettings Settings
    {
        get
        {
            if (s_settings is not null) return s_settings;
            s_settings = Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName);
            if (s_settings is null)
            {
                Log.Warning("No localisation settings are registered; texts show their keys.");
                s_settings = new LocalizationSettings();
            }
            return s_settings;
        }
    }

    public static IReadOnlyList<Locale> AvailableLocales => Settings.Locales;

    /// <summary>The selected locale: at start the settings' start-up locale, else the first; null only when there are none.</summary>
    public static Locale? SelectedLocale
    {
        get => s_selected ??= GetLocale(Settings.StartupLocaleCode) ?? AvailableLocales.FirstOrDefault();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(SelectedLocale, value)) return;
            s_selected = value;
            SelectedLocaleChanged?.Invoke(value);
        }
    }

    /// <summary>The offered locale of that code, or null.</summary>
    public static Locale? GetLocale(string? code) => AvailableLocales.FirstOrDefault(l => l.Matches(code));

    /// <summary>The string table of that name, or null.</summary>
    public static StringTable? GetTable(string tableName) => Settings.Tables.FirstOrDefault(t => t.TableName == tableName);

    /// <summary>
    /// The text of <paramref name="key"/> in the selected locale, with its variables filled in. A missing text falls
    /// back to the first locale's, then to the key itself, and is logged once.
    /// </summary>
    public static string GetString(string tableName, string key, Func<string, object?>? variables = null)
    {
        var template = FindText(tableName, key);
        return TextTemplate.Format(template, variables);
    }

    /// <summary>A number with a .NET format pattern ("N0", "F2", "P0") in the invariant culture.</summary>
    public static string FormatNumber(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Upper-cases text in the invariant culture.</summary>
    public static string ToUpper(string text) => text.ToUpperInvariant();

    [RunStateReset]
    private static void Reset()
    {
        s_settings = null;
        s_selected = null;
        SelectedLocaleChanged = null;
        s_reportedMissing.Clear();
    }

    private static string FindText(string tableName, string key)
    {
        var table = GetTable(tableName);
        var locale = SelectedLocale;
        if (table is not null && locale is not null && table.TryGetText(locale.Code, key, out var text)) return text;
        var fallback = AvailableLocales.FirstOrDefault();
        var fallbackText = string.Empty;
        var found = table is not null && fallback is not null && table.TryGetText(fallback.Code, key, out fallbackText);
        if (s_reportedMissing.Add($"{tableName}/{key}/{locale?.Code}"))
            Log.Warning(table is null
                ? $"There is no string table '{tableName}'; showing the key '{key}'."
                : $"The string table '{tableName}' has no '{key}' in {locale?.Code ?? "any locale"}; showing {(found ? fallback!.Code : "the key")}.");
        return found ? fallbackText : key;
    }
}

using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Localization;

/// <summary>The localisation data: the offered locales, the string tables and the locale chosen at start when nothing else is.</summary>
public sealed class LocalizationSettings : Asset
{
    /// <summary>The resource name the settings are loaded under.</summary>
    public const string ResourceName = "LocalizationSettings";

    public LocalizationSettings() : base(ResourceName)
    {
    }

    public List<Locale> Locales { get; init; } = new();

    public List<StringTable> Tables { get; init; } = new();

    /// <summary>The code of the locale selected at start; the first locale when empty or unknown.</summary>
    public string StartupLocaleCode { get; init; } = string.Empty;
}

using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;

namespace Orvanta.VexaGUI;

/// <summary>
/// The player's language: the chosen locale's code is stored under "locale" and handed to the localisation service at
/// start and on every choice. A stored code that no offered language carries any more falls back to the language the
/// service starts with, so an edited list never breaks the start.
/// </summary>
public static class LocalizationManager
{
    private const string LocaleKey = "locale";

    public static Viewport? localizationViewport;

    /// <summary>Raised after the player chose a language.</summary>
    public static event Action? OnLocaleChange;

    private static string localeIdentifier
    {
        get => TovikDB.Get(LocaleKey, Localizer.SelectedLocale?.Code ?? string.Empty);
        set => TovikDB.Set(LocaleKey, value);
    }

    public static void SelectLocale(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        localeIdentifier = locale.Code;
        UpdateLocale();
        OnLocaleChange?.Invoke();
    }

    public static void SelectLocale(LocaleInfo localeInfo)
    {
        if (localeInfo.Locale is null)
        {
            Log.Error($"The language {localeInfo.Name} has no locale.");
            return;
        }
        SelectLocale(localeInfo.Locale);
    }

    public static void SelectLocale(string localeName)
    {
        if (GetLocaleInfoByName(localeName) is { } info) SelectLocale(info);
        else Log.Error($"No language is named {localeName}.");
    }

    public static bool IsSelectedLocale(Locale locale) => GetSelectedLocale()?.Locale == locale;

    public static LocaleInfo[] GetLocaleInfos() => LocaleSettings.instance?.Locales ?? [];

    /// <summary>The chosen language's entry; null only when no language is offered.</summary>
    public static LocaleInfo? GetSelectedLocale() => GetLocaleInfo(localeIdentifier);

    public static void ShowLocalizationCanvas()
    {
        if (localizationViewport is not null) ViewportManager.LoadViewport(localizationViewport, true, null);
    }

    /// <summary>Goes back from the language menu; does nothing while another viewport is shown.</summary>
    public static void HideLocalizationCanvas()
    {
        if (localizationViewport is not null && ViewportManager.CurrentViewport == localizationViewport) ViewportManager.LoadPreviousViewport();
    }

    [RunStateReset]
    private static void Reset()
    {
        OnLocaleChange = null;
        localizationViewport = null;
    }

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Initialize()
    {
        // A build that offers no languages has no language menu either.
        if (LocaleSettings.instance is null) return;
        UpdateLocale();
        localizationViewport = Viewport.Create<LocalizationMenuScreen>(0, false);
    }

    private static void UpdateLocale()
    {
        if (GetSelectedLocale()?.Locale is { } locale) Localizer.SelectedLocale = locale;
    }

    private static LocaleInfo? GetLocaleInfo(string code)
    {
        var infos = GetLocaleInfos();
        var found = infos.FirstOrDefault(i => i.Locale?.Matches(code) == true);
        if (found is not null || infos.Length == 0) return found;
        var startup = Localizer.SelectedLocale;
        var fallback = infos.FirstOrDefault(i => i.Locale is not null && i.Locale == startup) ?? infos[0];
        Log.Warning($"The stored language '{code}' is not offered; using {fallback.Name}.");
        return fallback;
    }

    private static LocaleInfo? GetLocaleInfoByName(string localeName) =>
        GetLocaleInfos().FirstOrDefault(i => string.Equals(i.Name, localeName, StringComparison.Ordinal));
}

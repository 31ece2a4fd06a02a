using Orvanta.Utilities;

namespace Orvanta.VexaGUI;

/// <summary>The languages offered to the player; the resource "LocaleSettings", loaded on first use and cached.</summary>
public sealed class LocaleSettings : SingletonAsset<LocaleSettings>
{
    public LocaleInfo[] Locales = [];

    /// <summary>The settings, or null when the resource is missing.</summary>
    public static LocaleSettings? instance => GetInstance();
}

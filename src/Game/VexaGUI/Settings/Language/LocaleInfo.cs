using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>One language offered to the player: its own name, its icon and the localisation locale.</summary>
public sealed class LocaleInfo
{
    public string Name = string.Empty;
    public Sprite? Icon;
    public Locale? Locale;

    public override string ToString() => Name;
}

using Roadhaven.Engine.Localization;

namespace Orvanta.VexaGUI;

/// <summary>One option of a player setting: the key it is stored under and its name in the player's language.</summary>
public abstract class SettingOption
{
    public string Key = string.Empty;
    public LocalizedString DisplayText = new(string.Empty, string.Empty);

    public override string ToString() => Key;
}

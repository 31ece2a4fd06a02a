using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>Writing the race screens' labels, each of which the layout may leave out.</summary>
public static class LabelExtensions
{
    /// <summary>Sets the text when it changed; a missing label is skipped.</summary>
    public static void SetText(this Label? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }
}

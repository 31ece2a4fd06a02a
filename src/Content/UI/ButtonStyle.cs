namespace Roadhaven.Content.UI;

/// <summary>The two kinds of button: the main action of a panel, and everything else.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
}

namespace Roadhaven.Content.UI;

/// <summary>Sizes in canvas units of the 1920x1080 reference: big enough to read on a 1280x720 window.</summary>
public static class UIStyle
{
    public const float Title = 60f;
    public const float Heading = 38f;
    public const float Body = 32f;
    public const float Caption = 25f;
    public const float PanelRadius = 22f;
    public const float ControlRadius = 14f;
    public const float ControlHeight = 72f;
    public const float Margin = 60f;
    public const float Gap = 36f;
    public const float ShowSeconds = 0.35f;
    public const float HideSeconds = 0.25f;

    /// <summary>The strip along the bottom edge of the menus that the banner advertisement covers.</summary>
    public const float BannerStrip = 115f;
}

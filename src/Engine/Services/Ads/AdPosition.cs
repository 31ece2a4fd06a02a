namespace Roadhaven.Engine.Services.Ads;

/// <summary>Where a banner strip stands on the screen.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
}

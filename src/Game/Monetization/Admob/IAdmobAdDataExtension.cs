namespace Orvanta.Monetization.AdMob;

public static class IAdmobAdDataExtension
{
    /// <summary>The unit identifier a unit asks for: the Android test unit in test mode, else the Android unit.</summary>
    public static string GetPlatformUnitID(this IAdmobAdData data) => data.IsTestModeActive ? data.AndroidTestUnitID : data.AndroidUnitID;
}

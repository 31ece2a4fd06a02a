namespace Orvanta.Monetization.AdMob;

/// <summary>An AdMob placement asset: its unit identifiers and whether the network's test units stand in for them.</summary>
public interface IAdmobAdData
{
    bool IsTestModeActive { get; }
    string AndroidUnitID { get; }
    string IOSUnitID { get; }
    string AndroidTestUnitID { get; }
    string IOSTestUnitID { get; }
}

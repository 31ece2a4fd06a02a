/*
 * Holds a banner's unit ids, size and position, and guards the calls that reach its AdmobBannerAd.
 * Show and LoadAd log and return when ads are removed or AdMob is not initialised; the manager's
 * GetUnit does not check this. The unit takes its id, position and size when first made, so later
 * edits to these fields do not reach an existing unit.
 */
namespace Orvanta.Monetization.AdMob;

/// <summary>An AdMob banner placement. Once shown it hides itself when ads are removed.</summary>
public sealed class AdmobBannerAdData : BannerAdData, IAdmobAdData
{
    public bool testMode;
    public string androidUnitID = string.Empty;
    public string iosUnitID = string.Empty;
    public AdmobBannerSize size;
    public AdmobBannerPosition position;

    public bool IsTestModeActive => testMode;
    public string AndroidUnitID => androidUnitID;
    public string IOSUnitID => iosUnitID;
    public string AndroidTestUnitID => "ca-app-pub-3940256099942544/6300978111";
    public string IOSTestUnitID => "ca-app-pub-3940256099942544/2934735716";

    public override void Show()
    {
        if (MonetizationSettings.IsAdRemoved())
        {
            MonetizationUtility.Log("Banner Ad can not show because ads remove is activated", this);
            return;
        }
        if (!AdmobManager.IsInitialized)
        {
            MonetizationUtility.Log("Banner Ad can not show because AdMob is not initialized", this);
            return;
        }
        AdmobBannerAdManager.GetUnit(this).Show();
        // Removing the handler before adding it keeps a single subscription however often the
        // banner is shown.
        MonetizationSettings.OnAdRemoved -= Hide;
        MonetizationSettings.OnAdRemoved += Hide;
    }

    /// <summary>
    /// Has no guards, so it also works as the handler that runs once ads are removed.
    /// </summary>
    public override void Hide() => AdmobBannerAdManager.GetUnit(this).Hide();

    public override void LoadAd()
    {
        if (MonetizationSettings.IsAdRemoved())
        {
            MonetizationUtility.Log("Banner Ad can not load because ads remove is activated", this);
            return;
        }
        if (!AdmobManager.IsInitialized)
        {
            MonetizationUtility.Log("Banner Ad can not load because AdMob is not initialized", this);
            return;
        }
        AdmobBannerAdManager.GetUnit(this).LoadAd();
    }
}

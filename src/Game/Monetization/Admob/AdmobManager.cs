using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Ads;
using Roadhaven.Engine.Services.Consent;

namespace Orvanta.Monetization.AdMob;

/// <summary>
/// Asks the consent SDK for the user's consent and initialises the ads SDK when consent allows it. One instance lives
/// for the run across scene loads; a later one removes its own object. Every SDK answer arrives on the main thread.
/// </summary>
public sealed class AdmobManager : Behaviour
{
    public static AdmobManager? instance;

    /// <summary>Hashed device identifiers that count as test devices for the consent debug settings.</summary>
    public List<string> testDeviceIds = new();

    /// <summary>True once the ads SDK reported its initialisation.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>False only while consent is required and not given; an unknown status on a first run allows ads.</summary>
    public static bool CanRequestAds => (int)ConsentInformation.ConsentStatus is 0 or 1 or 3;

    [RunStateReset]
    private static void ResetRun()
    {
        instance = null;
        IsInitialized = false;
    }

    protected override void OnWake()
    {
        if (!instance.Exists())
        {
            instance = this;
            KeepAcrossSceneLoads(Transform.Root.SceneObject);
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnFirstFrame()
    {
        if (instance != this) return;
        IsInitialized = false;
        MobileAds.RaiseAdEventsOnMainThread = true;
        MobileAds.IosAppPauseOnBackground = true;
        var debugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.EEA, TestDeviceHashedIds = testDeviceIds.ToList() };
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false, ConsentDebugSettings = debugSettings };
        if (CanRequestAds) InitializeAds();
        ConsentInformation.Update(request, OnConsentInfoUpdated);
    }

    public static void InitializeAds()
    {
        if (IsInitialized) return;
        MobileAds.Initialize(OnInitialized);
    }

    public static void OnInitialized(InitializationStatus status)
    {
        IsInitialized = true;
        MonetizationUtility.Log("AdMob Initialized");
    }

    public static void OnConsentInfoUpdated(FormError? error)
    {
        if (error is not null)
        {
            MonetizationUtility.LogError(error.Message);
            return;
        }
        if (CanRequestAds) InitializeAds();
        else ShowPrivacyOptionsFormIfRequired();
    }

    public static void ShowPrivacyOptionsFormIfRequired() => ConsentForm.LoadAndShowConsentFormIfRequired(OnConsentFormShow);

    public static void ShowPrivacyOptionsForm() => ConsentForm.ShowPrivacyOptionsForm(OnConsentFormShow);

    public static void OnConsentFormShow(FormError? error)
    {
        if (error is not null)
        {
            MonetizationUtility.LogError(error.Message);
            return;
        }
        if (CanRequestAds) InitializeAds();
    }

    /// <summary>Whether the privacy options must be reachable.</summary>
    public static bool IsGdprRequired() => (int)ConsentInformation.PrivacyOptionsRequirementStatus == 2;
}

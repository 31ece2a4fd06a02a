using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Services.Consent;

namespace Orvanta.Monetization;

/// <summary>
/// The privacy gate of the first scene: the terms of service until accepted, then the consent to personalised ads
/// where the regulation applies and it is not yes, then the scene with build index 1. Answers are remembered by the
/// privacy-dialog package, so an accepting player passes straight through on later starts.
/// </summary>
public sealed class PrivacyManager : Behaviour
{
    public const string ADS_PERSONALIZATION_CONSENT = "Ads";

    public static PrivacyManager? Instance { get; private set; }

    public string termsOfService = string.Empty;
    public string privacyPolicy = string.Empty;
    public string[] partnerPrivacyPolicies = [];

    [RunStateReset]
    private static void ResetRun() => Instance = null;

    protected override void OnWake()
    {
        if (!Instance.Exists())
        {
            Instance = this;
            KeepAcrossSceneLoads(Transform.Root.SceneObject);
        }
        else if (Instance != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnFirstFrame()
    {
        if (Instance != this) return;
        if (Application.IsBatchMode)
        {
            // The dedicated server has no player to ask.
            Log.Info("Privacy gate: no player to ask in batch mode; going on.");
            LoadNextScene();
        }
        else if (Application.IsDevelopment || !PrivacyDialogPackage.IsTermsAccepted) ShowTermsOfServiceDialog();
        else ShowGDPRConsentFormIfRequired();
    }

    public static bool IsGDPRRequired() => PrivacyDialogPackage.RegulationApplies;

    public static bool IsGDPRConsent() => !IsGDPRRequired() || PrivacyDialogPackage.GetConsent(ADS_PERSONALIZATION_CONSENT) == true;

    public void ShowTermsOfServiceDialog() =>
        ViewportManager.LoadViewport(Viewport.Create<TermsOfServiceDialog>(), false, () =>
        {
            if (ViewportManager.TryGetScreen<TermsOfServiceDialog>(out var dialog)) dialog.OnClosed += ShowGDPRConsentFormIfRequired;
        });

    public void ShowGDPRConsentFormIfRequired()
    {
        if (Application.IsDevelopment || !IsGDPRConsent()) ShowGDPRConsentForm();
        else LoadNextScene();
    }

    public void ShowGDPRConsentForm() =>
        ViewportManager.LoadViewport(Viewport.Create<GDPRConsentDialog>(), false, () =>
        {
            if (ViewportManager.TryGetScreen<GDPRConsentDialog>(out var dialog)) dialog.OnClosed += LoadNextScene;
        });

    public void LoadNextScene()
    {
        ViewportManager.ClearViewport();
        if (Scenes.NameOfBuildIndex(1) is { } next) Scenes.Load(next);
        else Log.Error("Privacy gate: no scene has build index 1.");
    }
}

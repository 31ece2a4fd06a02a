using Orvanta.VexaGUI;
using Roadhaven.Engine.Services.Consent;
using Roadhaven.Engine.UI;
using Toggle = Orvanta.VexaGUI.Toggle;

namespace Orvanta.Monetization;

/// <summary>The consent dialog of the privacy gate: the "Ads Personalization" switch (on by default), the policy links and continue.</summary>
public sealed class GDPRConsentDialog : UIScreen
{
    public Toggle? adsToggle;
    public Button? continueButton;

    /// <summary>Raised once the player continued; the answer is stored under "Ads" first.</summary>
    public event Action? OnClosed;

    protected override void OnWake()
    {
        base.OnWake();
        continueButton?.OnClick.AddListener(Close);
    }

    public void Close()
    {
        PrivacyDialogPackage.SetConsent(PrivacyManager.ADS_PERSONALIZATION_CONSENT, adsToggle?.IsOn ?? true);
        OnClosed?.Invoke();
    }
}

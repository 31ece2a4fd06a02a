using Roadhaven.Engine.Core;
using Roadhaven.Engine.Services.Consent;
using Roadhaven.Engine.UI;

namespace Orvanta.Monetization.AdMob;

/// <summary>Opens the privacy-options form; its wrapper is hidden where the options are not required.</summary>
public sealed class AdmobGDPRConsentFormButton : Behaviour
{
    public SceneObject? buttonWrapper;

    protected override void OnWake()
    {
        if (ConsentInformation.PrivacyOptionsRequirementStatus != PrivacyOptionsRequirementStatus.Required)
        {
            buttonWrapper?.SetActive(false);
            return;
        }
        GetComponent<Button>()?.OnClick.AddListener(AdmobManager.ShowPrivacyOptionsForm);
    }
}

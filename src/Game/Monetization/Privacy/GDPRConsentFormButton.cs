using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Monetization;

/// <summary>A settings button that opens the consent dialog again; its wrapper is hidden where the regulation does not apply.</summary>
public sealed class GDPRConsentFormButton : Behaviour
{
    public SceneObject? buttonWrapper;

    protected override void OnWake()
    {
        if (!PrivacyManager.IsGDPRRequired())
        {
            buttonWrapper?.SetActive(false);
            return;
        }
        GetComponent<Button>()?.OnClick.AddListener(() => PrivacyManager.Instance?.ShowGDPRConsentForm());
    }
}

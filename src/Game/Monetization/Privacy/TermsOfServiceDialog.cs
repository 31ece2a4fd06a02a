using Orvanta.VexaGUI;
using Roadhaven.Engine.Services.Consent;
using Roadhaven.Engine.UI;

namespace Orvanta.Monetization;

/// <summary>The terms-of-service dialog of the privacy gate: links to the terms and the privacy policy, and accept.</summary>
public sealed class TermsOfServiceDialog : UIScreen
{
    public Button? acceptButton;

    /// <summary>Raised once the player accepted; the acceptance is stored first.</summary>
    public event Action? OnClosed;

    protected override void OnWake()
    {
        base.OnWake();
        acceptButton?.OnClick.AddListener(Accept);
    }

    public void Accept()
    {
        PrivacyDialogPackage.AcceptTerms();
        OnClosed?.Invoke();
    }
}

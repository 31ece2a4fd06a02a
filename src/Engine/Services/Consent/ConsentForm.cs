using Roadhaven.Engine.Ads;

namespace Roadhaven.Engine.Consent;

/// <summary>
/// A local stand-in for the consent SDK's forms. A form is answered as <see cref="ConsentSimulation"/> scripts (the user
/// makes a choice, so the status becomes obtained); completions run on the main thread after the simulated delay.
/// </summary>
public static class ConsentForm
{
    /// <summary>Shows the consent form when the status is required; <paramref name="onDismissed"/> gets null or the error.</summary>
    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (ConsentInformation.ConsentStatus != ConsentStatus.Required)
        {
            AdNetwork.Schedule(0f, () => onDismissed(null));
            return;
        }
        Present(onDismissed);
    }

    /// <summary>Shows the privacy-options form; an error when the options are not required here.</summary>
    public static void ShowPrivacyOptionsForm(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (ConsentInformation.PrivacyOptionsRequirementStatus != PrivacyOptionsRequirementStatus.Required)
        {
            AdNetwork.Schedule(0f, () => onDismissed(new FormError(2, "The privacy options form is not required.")));
            return;
        }
        Present(onDismissed);
    }

    private static void Present(Action<FormError?> onDismissed)
    {
        ConsentSimulation.FormsShown++;
        var error = ConsentSimulation.FormError;
        AdNetwork.Schedule(ConsentSimulation.DelaySeconds, () =>
        {
            if (error is not null)
            {
                onDismissed(new FormError(3, error));
                return;
            }
            ConsentInformation.Store(ConsentStatus.Obtained, ConsentInformation.PrivacyOptionsRequirementStatus);
            onDismissed(null);
        });
    }
}

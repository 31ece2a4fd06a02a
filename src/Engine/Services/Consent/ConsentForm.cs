using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Ads;

namespace Roadhaven.Engine.Services.Consent;

/// <summary>
/// A local stand-in for the consent SDK's forms. The user's choice makes the status obtained. A form is answered as
/// <see cref="ConsentSimulation"/> scripts, after the simulated delay, or, in a window, shows as a <see cref="ConsentDialog"/>
/// that a click answers the same way. Completions run on the main thread.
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
        Present(ConsentFormKind.Consent, onDismissed);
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
        Present(ConsentFormKind.PrivacyOptions, onDismissed);
    }

    /// <summary>The form on screen waiting for a click, or null.</summary>
    public static ConsentDialog? Showing { get; private set; }

    internal static void Close(ConsentDialog dialog)
    {
        if (Showing == dialog) Showing = null;
    }

    private static void Present(ConsentFormKind kind, Action<FormError?> onDismissed)
    {
        ConsentSimulation.FormsShown++;
        var error = ConsentSimulation.FormError;
        if (error is not null)
        {
            AdNetwork.Schedule(ConsentSimulation.DelaySeconds, () => onDismissed(new FormError(3, error)));
            return;
        }
        void Answer()
        {
            ConsentInformation.Store(ConsentStatus.Obtained, ConsentInformation.PrivacyOptionsRequirementStatus);
            onDismissed(null);
        }
        if (ConsentSimulation.AnswersByScript)
        {
            AdNetwork.Schedule(ConsentSimulation.DelaySeconds, Answer);
            return;
        }
        // The SDK keeps one form up at a time; a newer request takes the place of one still waiting.
        Showing = new ConsentDialog(kind, Answer);
    }

    [RunStateReset]
    private static void ResetRun() => Showing = null;
}

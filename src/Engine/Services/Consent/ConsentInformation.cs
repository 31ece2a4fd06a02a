using System.Globalization;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Ads;

namespace Roadhaven.Engine.Services.Consent;

/// <summary>
/// A local stand-in for the consent SDK's consent information: the stored consent status and privacy-options requirement
/// (kept across runs in the data folder, as the SDK keeps them on the device) and their update from a request. Whether the
/// user stands in the consent region is <see cref="ConsentSimulation.InConsentRegion"/>, or the request's debug geography
/// on a test device. Completions run on the main thread after <see cref="ConsentSimulation.DelaySeconds"/>.
/// </summary>
public static class ConsentInformation
{
    private const string StateFolder = "ConsentSdk";
    private const string StateFile = "consent_state.txt";
    private static (ConsentStatus Status, PrivacyOptionsRequirementStatus Privacy)? s_state;

    /// <summary>The consent status known on this device; <see cref="Consent.ConsentStatus.Unknown"/> on a first run.</summary>
    public static ConsentStatus ConsentStatus => State.Status;

    /// <summary>Whether the privacy-options form must be reachable.</summary>
    public static PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => State.Privacy;

    /// <summary>True unless consent is required and not yet given.</summary>
    public static bool CanRequestAds() => ConsentStatus != ConsentStatus.Required;

    /// <summary>Updates the consent information for <paramref name="request"/>; <paramref name="onUpdated"/> gets null or the error.</summary>
    public static void Update(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onUpdated);
        ConsentSimulation.LastRequest = request;
        var error = ConsentSimulation.UpdateError;
        AdNetwork.Schedule(ConsentSimulation.DelaySeconds, () =>
        {
            if (error is not null)
            {
                onUpdated(new FormError(1, error));
                return;
            }
            var inRegion = InConsentRegion(request);
            var status = !inRegion ? ConsentStatus.NotRequired
                : ConsentStatus == ConsentStatus.Obtained ? ConsentStatus.Obtained
                : ConsentStatus.Required;
            Store(status, inRegion ? PrivacyOptionsRequirementStatus.Required : PrivacyOptionsRequirementStatus.NotRequired);
            onUpdated(null);
        });
    }

    /// <summary>Forgets the stored consent state, as a fresh install.</summary>
    public static void Reset() => Store(ConsentStatus.Unknown, PrivacyOptionsRequirementStatus.Unknown);

    internal static void Store(ConsentStatus status, PrivacyOptionsRequirementStatus privacy)
    {
        s_state = (status, privacy);
        try
        {
            var folder = Path.Combine(Application.PersistentDataPath, StateFolder);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, StateFile), FormattableString.Invariant($"{(int)status} {(int)privacy}"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Consent: the consent state could not be stored: {exception.Message}");
        }
    }

    private static (ConsentStatus Status, PrivacyOptionsRequirementStatus Privacy) State => s_state ??= Read();

    private static (ConsentStatus, PrivacyOptionsRequirementStatus) Read()
    {
        var path = Path.Combine(Application.PersistentDataPath, StateFolder, StateFile);
        try
        {
            if (!File.Exists(path)) return (ConsentStatus.Unknown, PrivacyOptionsRequirementStatus.Unknown);
            var parts = File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var status) && Enum.IsDefined((ConsentStatus)status)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var privacy) && Enum.IsDefined((PrivacyOptionsRequirementStatus)privacy))
                return ((ConsentStatus)status, (PrivacyOptionsRequirementStatus)privacy);
            Log.Warning("Consent: the stored consent state is unreadable; starting from unknown.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Consent: the consent state could not be read: {exception.Message}");
        }
        return (ConsentStatus.Unknown, PrivacyOptionsRequirementStatus.Unknown);
    }

    private static bool InConsentRegion(ConsentRequestParameters request)
    {
        var debug = request.ConsentDebugSettings;
        var testDevice = debug is not null && (Application.IsDevelopment || debug.TestDeviceHashedIds.Contains(ConsentSimulation.DeviceHashedId));
        return testDevice && debug!.DebugGeography != DebugGeography.Disabled
            ? debug.DebugGeography == DebugGeography.EEA
            : ConsentSimulation.InConsentRegion;
    }

    [RunStateReset]
    private static void ResetRun() => s_state = null;
}

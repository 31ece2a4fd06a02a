using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Services.Consent;

/// <summary>
/// A local stand-in for the privacy-dialog package: it stores whether the terms of service were accepted and the answer
/// to each consent by identifier, kept across runs in the data folder, and tells whether the privacy regulation applies
/// here (the consent region of <see cref="ConsentSimulation"/>). The dialogs themselves are the game's own screens.
/// </summary>
public static class PrivacyDialogPackage
{
    private const string StateFolder = "PrivacyDialogs";
    private const string TermsFile = "terms_accepted";

    /// <summary>Whether the privacy regulation applies to this player.</summary>
    public static bool RegulationApplies => ConsentSimulation.InConsentRegion;

    /// <summary>Whether the terms of service were accepted on this device.</summary>
    public static bool IsTermsAccepted => Read(TermsFile) == "1";

    /// <summary>Remembers that the terms of service were accepted.</summary>
    public static void AcceptTerms() => Write(TermsFile, "1");

    /// <summary>The stored answer to the consent <paramref name="id"/>: true for yes, false for no, null when never asked.</summary>
    public static bool? GetConsent(string id) => Read(ConsentFile(id)) switch
    {
        "1" => true,
        "0" => false,
        _ => null,
    };

    public static void SetConsent(string id, bool granted) => Write(ConsentFile(id), granted ? "1" : "0");

    // Identifiers are the game's own constants; anything outside letters and digits is kept out of the file name.
    private static string ConsentFile(string id) => "consent_" + new string(id.Where(char.IsAsciiLetterOrDigit).ToArray());

    private static string? Read(string file)
    {
        var path = Path.Combine(Application.PersistentDataPath, StateFolder, file);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Privacy dialogs: {file} could not be read: {exception.Message}");
            return null;
        }
    }

    private static void Write(string file, string value)
    {
        try
        {
            var folder = Path.Combine(Application.PersistentDataPath, StateFolder);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, file), value);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Privacy dialogs: {file} could not be stored: {exception.Message}");
        }
    }
}

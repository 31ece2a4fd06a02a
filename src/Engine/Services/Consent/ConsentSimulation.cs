using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Services.Consent;

/// <summary>What the consent stand-in answers; tests change it. Everything returns to its default at every start.</summary>
public static class ConsentSimulation
{
    /// <summary>Whether this device really stands in the consent region; false at every start.</summary>
    public static bool InConsentRegion { get; set; }

    /// <summary>This device's hashed identifier, which a request's test device list may name.</summary>
    public static string DeviceHashedId { get; set; } = "SIMULATED-DESKTOP-DEVICE";

    /// <summary>When set, every consent update fails with this text.</summary>
    public static string? UpdateError { get; set; }

    /// <summary>When set, every form fails with this text.</summary>
    public static string? FormError { get; set; }

    /// <summary>Seconds an update or a form takes; 0.2 s at every start.</summary>
    public static float DelaySeconds { get; set; } = 0.2f;

    /// <summary>
    /// Whether forms answer themselves after <see cref="DelaySeconds"/> (true) or wait for a click on their dialog (false);
    /// null, the default at every start, scripts them only when there is no window.
    /// </summary>
    public static bool? ScriptedAnswers { get; set; }

    internal static bool AnswersByScript => ScriptedAnswers ?? !Raylib_cs.Raylib.IsWindowReady();

    /// <summary>How many forms were shown in this run.</summary>
    public static int FormsShown { get; internal set; }

    /// <summary>The last request an update was asked with.</summary>
    public static ConsentRequestParameters? LastRequest { get; internal set; }

    [RunStateReset]
    internal static void Reset()
    {
        InConsentRegion = false;
        DeviceHashedId = "SIMULATED-DESKTOP-DEVICE";
        UpdateError = null;
        FormError = null;
        DelaySeconds = 0.2f;
        ScriptedAnswers = null;
        FormsShown = 0;
        LastRequest = null;
    }
}

using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Content;

/// <summary>The settings of the log switch and of the web clock.</summary>
public static class UtilitiesContent
{
    /// <summary>The port on which the dedicated server (-batchmode) answers "/time.php" unless told otherwise.</summary>
    public const int TimeServicePort = 27080;

    /// <summary>The web time service's address (answering "/time.php"): the dedicated server's time service on this computer.</summary>
    public static readonly string TimeServiceAddress = FormattableString.Invariant($"http://127.0.0.1:{TimeServicePort}");

    public static void Register()
    {
        Resources.Register(new LogSettings { EnableLogsOnBuild = true, EnableLogsOnServer = true, EnableLogsOnEditor = true });
        SetTimeServiceAddress(TimeServiceAddress);
    }

    /// <summary>Points the web clock at another time service for this run (the App's --time-service); null asks none.</summary>
    public static void SetTimeServiceAddress(string? address) =>
        Resources.Register(new InternetTimeSettings { ServiceAddress = address });
}

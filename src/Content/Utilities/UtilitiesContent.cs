using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Content;

/// <summary>The settings of the log switch and of the web clock.</summary>
public static class UtilitiesContent
{
    /// <summary>
    /// The web time service's address (answering "/time.php"), such as "https://time.example.org"; none, so the
    /// clock runs from the time saved at the last quit until one is set.
    /// </summary>
    public const string? TimeServiceAddress = null;

    public static void Register()
    {
        Resources.Register(new LogSettings { EnableLogsOnBuild = true, EnableLogsOnServer = true, EnableLogsOnEditor = true });
        Resources.Register(new InternetTimeSettings { ServiceAddress = TimeServiceAddress });
    }
}

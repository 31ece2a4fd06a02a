using System.Globalization;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Http;
using Roadhaven.Engine.Timing;

namespace Orvanta.Utilities;

/// <summary>
/// The game clock: the web time service's Unix time plus the real time since its reply arrived; until a reply arrives,
/// the time saved when the game last quit plus the real time since start-up. It never reads the device's clock.
/// </summary>
public static class InternetTime
{
    private const string QuitTimeKey = "quit_time";
    private const string RequestPath = "/time.php";
    private const int LoggedReplyLength = 200;

    // The clock's anchor: the saved quit time, then the server's time once it replied.
    private static DateTime s_serverTime;

    // Real seconds since start-up at which serverTime was valid.
    private static float s_initializeTime;

    /// <summary>The game's current date and time.</summary>
    public static DateTime Now
    {
        get
        {
            var elapsed = (double)Time.RealSinceStartup - s_initializeTime;
            // Near the end of the calendar the clock stops rather than overflowing.
            var room = (DateTime.MaxValue - s_serverTime).TotalSeconds;
            return elapsed >= room ? DateTime.SpecifyKind(DateTime.MaxValue, s_serverTime.Kind) : s_serverTime.AddSeconds(elapsed);
        }
    }

    private static DateTime quitTime
    {
        get => TovikDB.Get(QuitTimeKey, DateTime.MinValue);
        set => TovikDB.Set(QuitTimeKey, value);
    }

    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Initialize()
    {
        s_serverTime = quitTime;
        s_initializeTime = 0f;
        try
        {
            SendTimeRequest(static () => s_initializeTime = Time.RealSinceStartup);
        }
        catch (InvalidOperationException)
        {
            // An address the request refuses: the clock keeps running from the saved time.
        }
        Application.Quitting -= OnQuitting;
        Application.Quitting += OnQuitting;
    }

    private static void SendTimeRequest(Action onUpdated)
    {
        var address = InternetTimeSettings.GetInstance()?.ServiceAddress;
        if (string.IsNullOrWhiteSpace(address)) return;
        var request = WebRequest.Get(address.TrimEnd('/') + RequestPath);
        request.Completed += completed => OnReply(completed, onUpdated);
        request.Send();
    }

    private static void OnReply(WebRequest request, Action onUpdated)
    {
        if (request.Error is not null)
        {
            Log.Error("time update request error: " + request.Error);
            return;
        }
        var body = request.Text ?? string.Empty;
        if (!TryParseUnixTime(body, out var time))
        {
            Log.Error("time update parse error: " + (body.Length > LoggedReplyLength ? body[..LoggedReplyLength] : body));
            return;
        }
        s_serverTime = time;
        onUpdated();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "The web clock is set from {0}: {1:yyyy-MM-dd HH:mm:ss} UTC.", request.Url, time));
    }

    /// <summary>A whole number of Unix seconds (white space and a sign allowed) that lies within the calendar's years 1 to 9999.</summary>
    internal static bool TryParseUnixTime(string text, out DateTime time)
    {
        time = default;
        const NumberStyles style = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
        if (!long.TryParse(text, style, CultureInfo.InvariantCulture, out var seconds)) return false;
        // Whole seconds in integers: a double of the calendar's last second rounds up past its end.
        var minimum = -(DateTime.UnixEpoch.Ticks / TimeSpan.TicksPerSecond);
        var maximum = (DateTime.MaxValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
        if (seconds < minimum || seconds > maximum) return false;
        time = DateTime.UnixEpoch.AddSeconds(seconds);
        return true;
    }

    private static void OnQuitting() => quitTime = Now;
}

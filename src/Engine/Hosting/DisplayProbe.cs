using System.Globalization;
using System.Net.Sockets;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// Tells whether a window can open before raylib is asked: raylib ends the process when its display is missing or unreachable.
/// </summary>
internal static class DisplayProbe
{
    private static readonly TimeSpan s_connectTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Null when DISPLAY names a reachable X server or WAYLAND_DISPLAY is set; else the reason in one line.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(wayland) ? "No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can open." : null;
        return CanReachX(display) ? null : $"No display: the X display '{display}' cannot be reached, so no window can open.";
    }

    // DISPLAY is [host]:number[.screen]; a local one listens on a Unix socket, a remote one on TCP port 6000 + number.
    private static bool CanReachX(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return false;
        if (host.Length == 0 || host == "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            return TryUnix("\0" + path) || TryUnix(path);
        }
        return TryTcp(host, 6000 + number);
    }

    private static bool TryUnix(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool TryTcp(string host, int port)
    {
        try
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            using var timeout = new CancellationTokenSource(s_connectTimeout);
            // Start-up, before any frame: a bounded blocking wait is what is wanted here.
            socket.ConnectAsync(host, port, timeout.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}

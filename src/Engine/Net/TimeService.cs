using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Roadhaven.Engine.Net;

/// <summary>
/// The dedicated server's time service: a tiny HTTP listener on 127.0.0.1 that answers a GET of "/time.php" with the
/// current Unix time in whole seconds as decimal text, for the game clock. Every other request gets a short error
/// status. Requests are bounded in size, time and number; a bad one is answered or dropped and never stops the
/// service. Connections are served off the main thread and touch no game state.
/// </summary>
public sealed class TimeService : IDisposable
{
    /// <summary>The one path the service answers.</summary>
    public const string Path = "/time.php";

    /// <summary>The largest request head read, in bytes; a longer one is refused.</summary>
    public const int MaxRequestBytes = 4096;

    private const int MaxConnections = 32;
    private static readonly TimeSpan s_requestTimeout = TimeSpan.FromSeconds(5);

    private readonly TcpListener _listener;
    private readonly Func<long> _unixSeconds;
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _slots = new(MaxConnections, MaxConnections);

    private TimeService(TcpListener listener, Func<long> unixSeconds)
    {
        _listener = listener;
        _unixSeconds = unixSeconds;
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptLoopAsync();
    }

    /// <summary>The port it listens on (the one asked for, or the one the system chose for 0).</summary>
    public int Port { get; }

    /// <summary>The address it answers, for the log and the clients.</summary>
    public string Url => FormattableString.Invariant($"http://127.0.0.1:{Port}{Path}");

    /// <summary>
    /// Starts listening on 127.0.0.1:<paramref name="port"/>; null, with the reason in <paramref name="error"/>, when the
    /// port cannot be bound. <paramref name="unixSeconds"/> tells the time (the device clock when not given).
    /// </summary>
    public static TimeService? TryStart(int port, out string? error, Func<long>? unixSeconds = null)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
        }
        catch (SocketException exception)
        {
            error = $"The time service cannot listen on 127.0.0.1:{port}: {exception.Message}";
            return null;
        }
        error = null;
        return new TimeService(listener, unixSeconds ?? DeviceUnixSeconds);
    }

#pragma warning disable RS0030 // The time service is the one place whose job is to tell the device's time.
    private static long DeviceUnixSeconds() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
#pragma warning restore RS0030

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                await _slots.WaitAsync(_stop.Token).ConfigureAwait(false);
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                if (_stop.IsCancellationRequested) return;
                _slots.Release();
                continue;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            using (client)
            using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token))
            {
                timeout.CancelAfter(s_requestTimeout);
                var stream = client.GetStream();
                var head = await ReadHeadAsync(stream, timeout.Token).ConfigureAwait(false);
                var (status, body) = Answer(head);
                var reply = Encoding.ASCII.GetBytes(FormattableString.Invariant(
                    $"HTTP/1.1 {status}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nCache-Control: no-store\r\nConnection: close\r\n\r\n{body}"));
                await stream.WriteAsync(reply, timeout.Token).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A client that hangs up, stalls or sends too slowly loses only its own request.
        }
        finally
        {
            _slots.Release();
        }
    }

    /// <summary>The request head up to its blank line; null when it grows past <see cref="MaxRequestBytes"/> or the client closes first.</summary>
    private static async Task<string?> ReadHeadAsync(NetworkStream stream, CancellationToken cancel)
    {
        var buffer = new byte[MaxRequestBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0) return null;
            length += read;
            var text = Encoding.ASCII.GetString(buffer, 0, length);
            if (text.Contains("\r\n\r\n", StringComparison.Ordinal) || text.Contains("\n\n", StringComparison.Ordinal)) return text;
        }
        return null;
    }

    /// <summary>The status line and body for a request head.</summary>
    internal (string Status, string Body) Answer(string? head)
    {
        if (head is null) return ("431 Request Header Fields Too Large", "Request too large.\n");
        var requestLine = head.Split('\n', 2)[0].TrimEnd('\r');
        var parts = requestLine.Split(' ');
        if (parts.Length != 3 || !parts[2].StartsWith("HTTP/1.", StringComparison.Ordinal)) return ("400 Bad Request", "Bad request.\n");
        if (parts[0] != "GET") return ("405 Method Not Allowed", "Only GET is answered.\n");
        var target = parts[1];
        var query = target.IndexOf('?');
        var path = query < 0 ? target : target[..query];
        if (path != Path) return ("404 Not Found", "Not found.\n");
        return ("200 OK", _unixSeconds().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stops listening; connections still being served end on their own.</summary>
    public void Dispose()
    {
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        _listener.Stop();
    }
}

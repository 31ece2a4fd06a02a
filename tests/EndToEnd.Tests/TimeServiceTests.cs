/*
 * Runs the dedicated server with its time service on a free port and its own clock pointed at that
 * same service. Once the log shows both working, Ask sends raw HTTP requests over a new connection
 * each time, good and bad ones in turn. The server must still answer afterwards and stop with code
 * 0 on a signal.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>The dedicated server's time service, asked over real sockets, and the server's own game clock set from it.</summary>
public sealed class TimeServiceTests : IDisposable
{
    private static readonly TimeSpan s_wait = TimeSpan.FromSeconds(60);
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-time-").FullName;

    [Fact]
    public void The_server_answers_the_time_sets_its_own_clock_from_it_and_survives_bad_requests()
    {
        // The port is chosen before the start because the same number goes into both the listening
        // option and the clock's address.
        var port = FreePort();
        var url = $"http://127.0.0.1:{port}";
        using var app = AppProcess.Start(["-batchmode", "--time-port", Number(port), "--time-service", url, "--data-dir", _folder],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(app.WaitForOutput($"Time service answering {url}/time.php", s_wait), Output(app));
        Assert.True(app.WaitForOutput($"The web clock is set from {url}/time.php", s_wait), Output(app));

        var (status, body) = Ask(port, "GET /time.php HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");
        Assert.Equal(200, status);
        var seconds = long.Parse(body, NumberStyles.None, CultureInfo.InvariantCulture);
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The local time is read after the reply, so the answer may lag by up to 5 seconds but
        // lead by 1 at most: with now at 1000, 995 to 1001 pass.
        Assert.InRange(seconds, now - 5, now + 1);

        Assert.Equal(404, Ask(port, "GET /other HTTP/1.1\r\n\r\n").Status);
        Assert.Equal(405, Ask(port, "POST /time.php HTTP/1.1\r\n\r\n").Status);
        Assert.Equal(400, Ask(port, "nonsense\r\n\r\n").Status);
        Assert.Equal(431, Ask(port, "GET /time.php HTTP/1.1\r\nX: " + new string('a', 8000) + "\r\n\r\n").Status);
        // A client that connects and says nothing costs the service nothing.
        using (var silent = new TcpClient())
        {
            // This connection stays open and unused while the next request is answered, so one
            // idle client must not hold up another.
            silent.Connect(IPAddress.Loopback, port);
            Assert.Equal(200, Ask(port, "GET /time.php?x=1 HTTP/1.0\r\n\r\n").Status);
        }

        app.Signal("TERM");
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(10)), Output(app));
        Assert.Equal(0, app.ExitCode);
    }

    private static (int Status, string Body) Ask(int port, string request)
    {
        using var client = new TcpClient();
        client.ReceiveTimeout = client.SendTimeout = 10_000;
        client.Connect(IPAddress.Loopback, port);
        var stream = client.GetStream();
        try
        {
            stream.Write(Encoding.ASCII.GetBytes(request));
        }
        catch (IOException)
        {
            // The service may answer and close before a long request is all sent.
        }
        // ReadToEnd returns only when the service closes the connection, so each reply must end
        // that way; a read that stalls for 10 seconds throws.
        using var reader = new StreamReader(stream, Encoding.ASCII);
        var reply = reader.ReadToEnd();
        // The status is the second word of the first line: "HTTP/1.1 404 Not Found" gives 404. The
        // body starts after the blank line, whose four characters are skipped.
        var status = int.Parse(reply.Split(' ', 3)[1], CultureInfo.InvariantCulture);
        var body = reply[(reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];
        return (status, body);
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port; disposing the listener on return releases it
        // for the server to bind.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Output(AppProcess app) => app.StandardOutput + app.StandardError;

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleaning.
        }
    }
}

/*
 * Checks a clock that starts from a saved time, asks a web service for the real time and saves its
 * value when the host shuts down. The tests run the real request against a small HTTP server on
 * the loopback interface, which answers with the text in _reply and counts requests. Hosts in one
 * test share a data folder, so a second host sees what the first one saved. Replies arrive in
 * wall-clock time while the game clock moves by stepped frames, so tests wait by stepping until a
 * condition holds.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvanta.TovikDatabase;
using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class InternetTimeTests : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _address;
    /// <summary>
    /// The name is unique per test instance, so no saved time leaks from one test into another.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "roadhaven-clock-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The server reads this when a request comes in, so a test must set it before it creates its
    /// host.
    /// </summary>
    private string _reply = "1700000000";
    private int _requests;

    public InternetTimeTests()
    {
        // Port 0 lets the system pick a free port. The probe is stopped before the listener
        // starts, because both cannot hold the port together.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        _address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
        probe.Stop();
        _listener.Prefixes.Add(_address + "/");
        _listener.Start();
        // The server loop runs beside the test and ends when Dispose closes the listener.
        _ = ServeAsync();
    }

    private TestHost Host(string? address) => new(o =>
    {
        o.DataFolder = _dataFolder;
        o.RegisterContent = () => Resources.Register(nameof(InternetTimeSettings), () => new InternetTimeSettings { ServiceAddress = address });
    });

    [Fact]
    public void Without_an_address_the_clock_runs_from_the_saved_time_and_quitting_saves_it()
    {
        using (var host = Host(null))
        {
            Assert.Equal(DateTime.MinValue, InternetTime.Now);
            host.Step(60f);
            AssertNear(DateTime.MinValue.AddSeconds(60), InternetTime.Now);
        }
        using (var host = Host(null))
        {
            // The default is DateTime.MaxValue, so a missing entry could not pass for the saved 60
            // seconds.
            AssertNear(DateTime.MinValue.AddSeconds(60), TovikDB.Get("quit_time", DateTime.MaxValue));
            host.Step(30f);
            // The second run adds its 30 seconds to the 60 that were saved.
            AssertNear(DateTime.MinValue.AddSeconds(90), InternetTime.Now);
        }
        Assert.Equal(0, _requests);
    }

    [Fact]
    public void A_reply_from_the_time_service_sets_the_clock_and_real_time_moves_it_on()
    {
        var replyTime = new DateTime(2023, 11, 14, 22, 13, 20, DateTimeKind.Utc);
        // The blanks around the number show that the reply is trimmed before parsing; 1700000000
        // seconds after the Unix epoch is the time above.
        _reply = " 1700000000\n";
        using (var host = Host(_address + "/"))
        {
            StepUntil(host, () => InternetTime.Now >= replyTime);
            AssertNear(replyTime, InternetTime.Now);
            Assert.Equal(DateTimeKind.Utc, InternetTime.Now.Kind);
            // The address was given with a trailing slash, yet the logged one has a single slash
            // before time.php.
            Assert.True(host.Logged($"The web clock is set from {_address}/time.php: 2023-11-14 22:13:20 UTC."));
            host.Step(60f);
            AssertNear(replyTime.AddMinutes(1), InternetTime.Now);
        }
        // The next run without a service starts where the last one quit.
        using (Host(null))
        {
            AssertNear(replyTime.AddMinutes(1), InternetTime.Now);
        }
        // The second host has no address, so the single request belongs to the first.
        Assert.Equal(1, _requests);
    }

    [Fact]
    public void A_damaged_saved_quit_time_is_logged_and_the_clock_still_asks_the_service()
    {
        Directory.CreateDirectory(Path.Combine(_dataFolder, "TovikDB"));
        // The file is written before the host exists, because the saved time is read during
        // start-up.
        File.WriteAllText(Path.Combine(_dataFolder, "TovikDB", "quit_time.data"), "{{{");
        using var host = Host(_address);
        Assert.True(host.Logged("The saved value of \"quit_time\" was damaged", LogLevel.Error));
        StepUntil(host, () => InternetTime.Now.Year == 2023);
        Assert.Equal(1, _requests);
    }

    /// <summary>
    /// Covers a fraction, an empty reply and numbers outside the calendar. The last two are one
    /// second before year 1 and one second after the end of year 9999.
    /// </summary>
    [Theory]
    [InlineData("1.5", "time update parse error: 1.5")]
    [InlineData("", "time update parse error: ")]
    [InlineData("999999999999999", "time update parse error: 999999999999999")]
    [InlineData("-62135596801", "time update parse error: -62135596801")]
    [InlineData("253402300800", "time update parse error: 253402300800")]
    public void A_reply_that_is_not_a_time_is_a_parse_error_and_the_clock_keeps_its_fallback(string reply, string log)
    {
        _reply = reply;
        using var host = Host(_address);
        StepUntil(host, () => host.Logged("time update", LogLevel.Error));
        // The wait above also ends on a request error, so the exact message is checked here.
        Assert.Contains(host.Logs, l => l.Message == log);
        host.Step(1f);
        // The clock has moved on by the stepped frames, so the date is compared and not the time.
        Assert.Equal(DateTime.MinValue, InternetTime.Now.Date);
    }

    [Theory]
    [InlineData("253402300799", 9999)]
    [InlineData("-62135596800", 1)]
    public void The_first_and_last_second_of_the_calendar_are_times(string reply, int year)
    {
        _reply = reply;
        using var host = Host(_address);
        // Waits for the log line and not the year, because the fallback clock also reads year 1
        // and would satisfy the second case without a reply.
        StepUntil(host, () => host.Logged("The web clock is set from"));
        Assert.Equal(year, InternetTime.Now.Year);
    }

    [Fact]
    public void A_long_bad_reply_is_logged_cut_to_200_characters()
    {
        _reply = new string('x', 5000);
        using var host = Host(_address);
        StepUntil(host, () => host.Logged("time update parse error", LogLevel.Error));
        Assert.Contains(host.Logs, l => l.Message == "time update parse error: " + new string('x', 200));
    }

    /// <summary>
    /// The first case reaches the test server on a path it answers with 404; the second aims at a
    /// port where no server is expected.
    /// </summary>
    [Theory]
    [InlineData("/missing")]
    [InlineData("http://127.0.0.1:1")]
    public void A_failed_request_logs_its_error_and_the_clock_keeps_its_fallback(string address)
    {
        using var host = Host(address.StartsWith('/') ? _address + address : address);
        StepUntil(host, () => host.Logged("time update request error: ", LogLevel.Error));
        Assert.Equal(DateTime.MinValue, InternetTime.Now.Date);
    }

    [Fact]
    public void An_address_the_request_refuses_sends_nothing_and_fails_nothing()
    {
        // The scheme is not HTTP. The clock must carry on from its fallback, with no error logged.
        using var host = Host("ftp://127.0.0.1/");
        host.Step(1f);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
        AssertNear(DateTime.MinValue.AddSeconds(1), InternetTime.Now);
    }

    public void Dispose()
    {
        // Closing the listener makes the pending wait throw, which ends the server loop. The
        // folder is there only if something was written to it.
        _listener.Close();
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Allows 10 milliseconds either way, since the clock's arithmetic need not land on an exact
    /// tick.
    /// </summary>
    private static void AssertNear(DateTime expected, DateTime actual) =>
        Assert.InRange((actual - expected).Duration(), TimeSpan.Zero, TimeSpan.FromMilliseconds(10));

    /// <summary>
    /// The limit is measured in real time, as the reply comes from a real socket. The short sleep
    /// gives the server time to answer between frames, and each step also moves the game clock on
    /// by a frame.
    /// </summary>
    private static void StepUntil(TestHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The time service did not answer in time.");
            host.Step();
            Thread.Sleep(2);
        }
    }

    private async Task ServeAsync()
    {
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            // The loop continues on other threads than the test's, so the count is raised
            // atomically.
            Interlocked.Increment(ref _requests);
            var found = context.Request.Url!.AbsolutePath == "/time.php";
            context.Response.StatusCode = found ? 200 : 404;
            var body = Encoding.UTF8.GetBytes(found ? _reply : "not found");
            try
            {
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
            catch (HttpListenerException)
            {
                // The client went away.
            }
        }
    }
}

/*
 * Runs the engine's web requests against a small HTTP server on the loopback address. The
 * constructor picks a port, starts the listener and launches ServeAsync, which hands each request
 * to AnswerAsync, where the path chooses the reply; Dispose shuts it down. xUnit builds a new
 * instance for each test case, so every case has its own server. Replies travel in real time but
 * complete only as the host is stepped, so tests send a request and then call StepUntil.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;
using WebRequest = Roadhaven.Engine.Services.Http.WebRequest;

namespace Roadhaven.Engine.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly int _port;
    private readonly CancellationTokenSource _stop = new();

    public WebRequestTests()
    {
        _port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{_port}/");
        _listener.Start();
        _ = ServeAsync();
    }

    private string Address(string path) => $"http://127.0.0.1:{_port}{path}";

    [Fact]
    public void A_reply_completes_on_the_main_thread_in_a_later_frame()
    {
        using var host = new TestHost();
        var request = WebRequest.Get(Address("/hello"));
        var onMainThread = false;
        // Captures both facts inside the handler, so IsDone must already be true when handlers
        // run, and on the main thread.
        request.Completed += r => onMainThread = MainThread.IsMainThread && r.IsDone;
        request.Send();
        Assert.False(request.IsDone);
        StepUntil(host, () => request.IsDone);
        Assert.True(onMainThread);
        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("hello there", request.Text);

        var late = false;
        // A handler added after completion is called at once, within the subscription, with no
        // further frame needed.
        request.Completed += _ => late = true;
        Assert.True(late);
    }

    /// <summary>
    /// Each path breaks one limit set below: /large sends 5000 bytes against 100, and /slow waits 3
    /// seconds against 0.3. The 404 body is only 8 bytes, so the size limit does not hide the
    /// status error.
    /// </summary>
    [Theory]
    [InlineData("/missing", "404")]
    [InlineData("/large", "larger than 100 bytes")]
    [InlineData("/slow", "timed out")]
    public void Failures_complete_with_an_error(string path, string error)
    {
        using var host = new TestHost();
        var request = WebRequest.Get(Address(path));
        request.TimeoutSeconds = 0.3f;
        request.MaxReplyBytes = 100;
        request.Send();
        StepUntil(host, () => request.IsDone);
        Assert.Contains(error, request.Error);
    }

    /// <summary>
    /// /to-hello gives a relative target that must be resolved against the server's address. /loop
    /// points at itself, so it ends only through the limit of 5 redirects.
    /// </summary>
    [Theory]
    [InlineData("/to-hello", null)]
    [InlineData("/to-ftp", "redirects to 'ftp://127.0.0.1/file', which is not an http or https address")]
    [InlineData("/to-file", "redirects to 'file:///etc/passwd', which is not an http or https address")]
    [InlineData("/loop", "redirected more than 5 times")]
    public void Redirects_are_followed_only_to_http_and_https_and_always_complete(string path, string? error)
    {
        using var host = new TestHost();
        var request = WebRequest.Get(Address(path));
        request.Send();
        StepUntil(host, () => request.IsDone);
        if (error is null)
        {
            Assert.Null(request.Error);
            Assert.Equal("hello there", request.Text);
        }
        else
        {
            Assert.Contains(error, request.Error);
        }
    }

    [Fact]
    public void A_refused_connection_completes_with_an_error()
    {
        using var host = new TestHost();
        // FreePort has released its probe by the time it returns, so nothing is listening there
        // and the connection is refused. Without a reply the status code stays 0.
        var request = WebRequest.Get($"http://127.0.0.1:{FreePort()}/time.php");
        request.Send();
        StepUntil(host, () => request.IsDone);
        Assert.NotNull(request.Error);
        Assert.Equal(0, request.StatusCode);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("no address")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_sent(string url)
    {
        using var host = new TestHost();
        // Bad addresses throw straight to the caller instead of completing later with an error, as
        // a forbidden redirect target does.
        Assert.Throws<InvalidOperationException>(() => WebRequest.Get(url).Send());
    }

    [Fact]
    public void A_request_is_sent_once()
    {
        using var host = new TestHost();
        var request = WebRequest.Get(Address("/hello"));
        request.Send();
        // No frame has run since the first Send, so the second is refused even while the request
        // is still under way.
        Assert.Throws<InvalidOperationException>(request.Send);
    }

    public void Dispose()
    {
        // Cancelling ends a pending /slow delay, and closing the listener makes the waiting
        // GetContextAsync throw, which ServeAsync takes as its signal to return.
        _stop.Cancel();
        _listener.Close();
    }

    private static void StepUntil(TestHost host, Func<bool> condition)
    {
        // The limit is wall-clock time, since the server does not follow the host's frames. The
        // short sleep gives the network threads room between steps.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The request did not complete in time.");
            host.Step();
            Thread.Sleep(2);
        }
    }

    private static int FreePort()
    {
        // Port 0 asks the system for any free port. The number is known only once the probe has
        // started, so it is read after Start and before disposal.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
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
            // Not awaited, so a slow answer does not keep the loop from accepting the next
            // request.
            _ = AnswerAsync(context);
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var body = context.Request.Url!.AbsolutePath switch
            {
                "/hello" => "hello there",
                "/large" => new string('x', 5000),
                _ => null,
            };
            var redirect = context.Request.Url.AbsolutePath switch
            {
                "/to-hello" => "/hello",
                "/to-ftp" => "ftp://127.0.0.1/file",
                "/to-file" => "file:///etc/passwd",
                "/loop" => "/loop",
                _ => null,
            };
            if (redirect is not null)
            {
                response.StatusCode = 302;
                response.RedirectLocation = redirect;
                response.Close();
                return;
            }
            if (context.Request.Url.AbsolutePath == "/slow") await Task.Delay(3000, _stop.Token);
            // The status must be set before the body is written, because the first write sends the
            // headers.
            if (body is null) response.StatusCode = 404;
            var bytes = Encoding.UTF8.GetBytes(body ?? "not here");
            await response.OutputStream.WriteAsync(bytes, _stop.Token);
            response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or OperationCanceledException)
        {
            // The test ended or the client went away.
        }
    }
}

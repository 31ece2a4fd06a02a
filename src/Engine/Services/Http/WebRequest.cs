using System.Net.Http.Headers;
using System.Text;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Services.Http;

/// <summary>
/// A GET of a text reply over http or https. The request runs off the main thread; its completion (text, or an error)
/// comes back through <see cref="MainThread.Post"/> on a later frame. Replies are bounded in time and size; redirects
/// are followed a few times, and only to http and https addresses. Every request completes, whatever went wrong.
/// </summary>
public sealed class WebRequest
{
    private const int MaxRedirects = 5;

    // Redirects are followed here, so that each target passes the same address check as the first.
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2), AllowAutoRedirect = false })
    {
        // Each request carries its own timeout.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private Action<WebRequest>? _completed;
    private bool _sent;

    private WebRequest(string url) => Url = url;

    /// <summary>A GET of <paramref name="url"/>, not yet sent.</summary>
    public static WebRequest Get(string url) => new(url ?? throw new ArgumentNullException(nameof(url)));

    /// <summary>The address asked for, as given.</summary>
    public string Url { get; }

    /// <summary>Seconds the whole request may take before it fails; 10 by default.</summary>
    public float TimeoutSeconds { get; set; } = 10f;

    /// <summary>The largest reply body accepted, in bytes; a longer one fails the request. 1 MiB by default.</summary>
    public int MaxReplyBytes { get; set; } = 1 << 20;

    /// <summary>True once the request has completed, with a reply or an error.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The HTTP status of the reply; 0 when no reply arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The reply body; null when no body was read.</summary>
    public string? Text { get; private set; }

    /// <summary>Why the request failed (no connection, timeout, a status other than 2xx, a reply too large); null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Raised once on the main thread when the request completes; a handler added afterwards runs at once.</summary>
    public event Action<WebRequest>? Completed
    {
        add
        {
            if (value is null) return;
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Sends the request; throws <see cref="InvalidOperationException"/> for an address that is not http or https, or a second send.</summary>
    public void Send()
    {
        if (_sent) throw new InvalidOperationException("The request was sent already.");
        if (!WebAddress.TryParse(Url, out var uri))
            throw new InvalidOperationException($"'{Url}' is not an http or https address.");
        _sent = true;
        var host = EngineHost.Current;
        _ = RunAsync(uri, host);
    }

    private async Task RunAsync(Uri uri, EngineHost? host)
    {
        string? text = null;
        string? error = null;
        var status = 0;
        var timeout = TimeSpan.FromSeconds(Math.Max(0.001f, TimeoutSeconds));
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await GetFollowingRedirectsAsync(uri, cancel.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            var body = await ReadBoundedAsync(response.Content, MaxReplyBytes, cancel.Token).ConfigureAwait(false);
            if (body is null) error = $"The reply is larger than {MaxReplyBytes} bytes.";
            else text = Decode(body, response.Content.Headers.ContentType);
            if (error is null && !response.IsSuccessStatusCode) error = $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            error = $"The request timed out after {timeout.TotalSeconds:0.###} s.";
        }
        catch (Exception exception)
        {
            // Whatever the network stack throws, the request completes with it as its error.
            error = exception.Message;
        }
        MainThread.Post(() =>
        {
            // A reply that outlives its host must not reach the next one.
            if (EngineHost.Current != host) return;
            Complete(status, text, error);
        });
    }

    private static async Task<HttpResponseMessage> GetFollowingRedirectsAsync(Uri uri, CancellationToken cancel)
    {
        for (var redirects = 0; ; redirects++)
        {
            var response = await s_client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if ((int)response.StatusCode is < 300 or > 399 || response.Headers.Location is not { } location) return response;
            response.Dispose();
            var target = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (!WebAddress.TryParse(target.OriginalString, out var next))
                throw new HttpRequestException($"The reply redirects to '{location.OriginalString}', which is not an http or https address.");
            if (redirects == MaxRedirects) throw new HttpRequestException($"The reply redirected more than {MaxRedirects} times.");
            uri = next;
        }
    }

    private void Complete(int status, string? text, string? error)
    {
        StatusCode = status;
        Text = text;
        Error = error;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }

    /// <summary>The body's bytes, or null when it is longer than <paramref name="limit"/>.</summary>
    private static async Task<byte[]?> ReadBoundedAsync(HttpContent content, int limit, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > limit) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[8192];
        while (true)
        {
            var read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (read == 0) return body.ToArray();
            if (body.Length + read > limit) return null;
            body.Write(buffer, 0, read);
        }
    }

    private static string Decode(byte[] body, MediaTypeHeaderValue? contentType)
    {
        var encoding = Encoding.UTF8;
        if (contentType?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown character set: read the body as UTF-8.
            }
        }
        return encoding.GetString(body);
    }
}

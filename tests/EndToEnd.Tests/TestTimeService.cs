using Roadhaven.Engine.Net;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// A time service in the test process itself, as the dedicated server runs one: game runs point their clock at it, so
/// none logs a refused time request, and its free port keeps it clear of a server running on the machine.
/// </summary>
public static class TestTimeService
{
    private static readonly Lazy<string> s_address = new(() =>
        TimeService.TryStart(0, out var error) is { } service
            ? $"http://127.0.0.1:{service.Port}"
            : throw new InvalidOperationException(error));

    /// <summary>The App's options that point its clock here.</summary>
    public static string[] Arguments => ["--time-service", s_address.Value];
}

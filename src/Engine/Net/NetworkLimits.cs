namespace Roadhaven.Engine.Net;

/// <summary>The bounds a server holds every connection to; exceeding one drops the message and disconnects the sender.</summary>
public sealed class NetworkLimits
{
    /// <summary>The largest message accepted, in bytes.</summary>
    public int MaxMessageBytes { get; init; } = 32 * 1024;

    /// <summary>Messages per second a connection may send on average.</summary>
    public float MessagesPerSecond { get; init; } = 120f;

    /// <summary>Messages a connection may send at once above the average.</summary>
    public float MessageBurst { get; init; } = 240f;

    /// <summary>Operations a connection's commands may have under way at once (template loads, scene joins).</summary>
    public int MaxPendingOperations { get; init; } = 16;

    /// <summary>Reliable packets waiting for a connection's acknowledgement before it counts as stalled.</summary>
    public int MaxReliableBacklog { get; init; } = 2048;

    /// <summary>Connections the server accepts at once.</summary>
    public int MaxConnections { get; init; } = 1024;

    /// <summary>Messages a client holds back while it loads a scene.</summary>
    public int MaxHeldMessages { get; init; } = 4096;
}

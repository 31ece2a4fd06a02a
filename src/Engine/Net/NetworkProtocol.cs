namespace Roadhaven.Engine.Net;

/// <summary>What both ends agree on before any message: the connection key (the protocol version) and the message ids.</summary>
internal static class NetworkProtocol
{
    /// <summary>A client of another protocol version is refused at connection.</summary>
    public const string ConnectionKey = "Roadhaven/1";

    // Client to server.
    public const byte AddPlayer = 1;
    public const byte Command = 2;
    public const byte Transform = 3;

    // Server to client.
    public const byte Spawn = 10;
    public const byte Despawn = 11;
    public const byte State = 12;
    public const byte Call = 13;
    public const byte Transforms = 14;
    public const byte LocalPlayer = 15;
}

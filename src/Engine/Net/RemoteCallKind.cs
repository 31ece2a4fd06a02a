namespace Roadhaven.Engine.Net;

/// <summary>Who sends a remote call to whom.</summary>
public enum RemoteCallKind
{
    /// <summary>From the object's owner client to the server; refused from anyone else.</summary>
    Command,

    /// <summary>From the server to one client that sees the object.</summary>
    TargetCall,

    /// <summary>From the server to every client that sees the object.</summary>
    ClientCall,
}

namespace Roadhaven.Engine.Net;

/// <summary>How a message travels: reliable and in order, or unreliable (may be lost; a late one is dropped).</summary>
public enum NetDelivery
{
    Reliable,
    Unreliable,
}

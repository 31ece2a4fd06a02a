using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>A remote call without arguments.</summary>
public sealed class RemoteCall(RemoteCallKind kind, string name, Action handler, NetDelivery delivery = NetDelivery.Reliable)
    : RemoteCallBase(kind, name, delivery)
{
    /// <summary>Sends the command, or the client call to every observer.</summary>
    public void Send()
    {
        if (Begin() is not null) End(null);
    }

    /// <summary>Sends the target call to one client.</summary>
    public void SendTo(NetworkConnection target)
    {
        if (Begin() is not null) End(target);
    }

    internal override bool Receive(NetReader reader)
    {
        if (!reader.IsComplete) return false;
        handler();
        return true;
    }
}

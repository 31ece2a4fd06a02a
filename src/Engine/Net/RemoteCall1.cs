using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>A remote call with one argument, carried by the codec of its type.</summary>
public sealed class RemoteCall<T1>(RemoteCallKind kind, string name, Action<T1> handler, NetDelivery delivery = NetDelivery.Reliable)
    : RemoteCallBase(kind, name, delivery)
{
    /// <summary>Sends the command, or the client call to every observer.</summary>
    public void Send(T1 arg1) => Send(null, arg1);

    /// <summary>Sends the target call to one client.</summary>
    public void SendTo(NetworkConnection target, T1 arg1) => Send(target, arg1);

    private void Send(NetworkConnection? target, T1 arg1)
    {
        if (Begin() is not { } writer) return;
        writer.Write(arg1);
        End(target);
    }

    internal override bool Receive(NetReader reader)
    {
        var arg1 = reader.Read<T1>();
        if (!reader.IsComplete) return false;
        handler(arg1);
        return true;
    }
}

using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>A remote call with two arguments, carried in order by the codecs of their types.</summary>
public sealed class RemoteCall<T1, T2>(RemoteCallKind kind, string name, Action<T1, T2> handler, NetDelivery delivery = NetDelivery.Reliable)
    : RemoteCallBase(kind, name, delivery)
{
    /// <summary>Sends the command, or the client call to every observer.</summary>
    public void Send(T1 arg1, T2 arg2) => Send(null, arg1, arg2);

    /// <summary>Sends the target call to one client.</summary>
    public void SendTo(NetworkConnection target, T1 arg1, T2 arg2) => Send(target, arg1, arg2);

    private void Send(NetworkConnection? target, T1 arg1, T2 arg2)
    {
        if (Begin() is not { } writer) return;
        writer.Write(arg1);
        writer.Write(arg2);
        End(target);
    }

    internal override bool Receive(NetReader reader)
    {
        var arg1 = reader.Read<T1>();
        var arg2 = reader.Read<T2>();
        if (!reader.IsComplete) return false;
        handler(arg1, arg2);
        return true;
    }
}

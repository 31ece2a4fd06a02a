using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>
/// A remote call registered by name on a networked behaviour. Its index on the wire is its registration order, the
/// same on every end because the same code registers it. Arguments are read whole and checked before the handler runs.
/// </summary>
public abstract class RemoteCallBase
{
    protected RemoteCallBase(RemoteCallKind kind, string name, NetDelivery delivery)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Kind = kind;
        Name = name;
        Delivery = delivery;
    }

    public RemoteCallKind Kind { get; }

    public string Name { get; }

    public NetDelivery Delivery { get; }

    internal NetworkBehaviour Behaviour { get; set; } = null!;

    internal byte Index { get; set; }

    /// <summary>Reads the arguments; runs the handler only when they are well formed and nothing follows them.</summary>
    internal abstract bool Receive(NetReader reader);

    /// <summary>Starts the message of one call, or null (with a warning) when this end may not send it.</summary>
    protected NetWriter? Begin()
    {
        var obj = Behaviour.NetworkObject;
        var allowed = Kind == RemoteCallKind.Command
            ? obj?.Client is not null && obj.IsOwned
            : obj?.Server is not null;
        if (!allowed || obj is null || !obj.IsSpawned)
        {
            var side = Kind == RemoteCallKind.Command ? "the owner's client" : "the server";
            Log.Warning($"{Name} on {Behaviour.Name} was not sent: only {side} of a spawned object sends it.");
            return null;
        }
        return Kind == RemoteCallKind.Command ? obj.Client!.BeginCommand(this) : obj.Server!.BeginCall(this);
    }

    /// <summary>Sends a started call: a command to the server, a client call to every observer, a target call to <paramref name="target"/>.</summary>
    protected void End(NetworkConnection? target)
    {
        var obj = Behaviour.NetworkObject!;
        if (Kind == RemoteCallKind.Command) obj.Client!.EndCommand(this);
        else obj.Server!.EndCall(this, target);
    }
}

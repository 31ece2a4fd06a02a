using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>A reference to a networked behaviour as it travels: the object's network id and the behaviour's index on it; id 0 is none.</summary>
public readonly record struct NetworkBehaviourRef(uint NetId, byte ComponentIndex)
{
    public static readonly NetworkBehaviourRef None = default;

    public bool IsNone => NetId == 0;

    public static NetworkBehaviourRef Of(NetworkBehaviour? behaviour) =>
        behaviour?.NetworkObject is { NetId: not 0 } obj ? new NetworkBehaviourRef(obj.NetId, behaviour.ComponentIndex) : None;

    internal static void Write(NetWriter writer, NetworkBehaviourRef value)
    {
        writer.WriteUInt32(value.NetId);
        writer.WriteByte(value.ComponentIndex);
    }

    internal static NetworkBehaviourRef Read(NetReader reader) => new(reader.ReadUInt32(), reader.ReadByte());
}

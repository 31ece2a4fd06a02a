using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Net;

/// <summary>A synchronised variable of a networked behaviour: its bit in the dirty mask and its wire form.</summary>
public abstract class SyncVarBase
{
    internal NetworkBehaviour Behaviour { get; set; } = null!;

    /// <summary>The variable's bit in its behaviour's dirty mask (its registration order, 0 to 63).</summary>
    public int BitIndex { get; internal set; }

    internal abstract void Write(NetWriter writer);

    /// <summary>Reads a value into a pending slot; nothing changes until <see cref="Commit"/>.</summary>
    internal abstract void ReadPending(NetReader reader);

    /// <summary>Takes the pending value; runs the change hook when it differs and <paramref name="runHook"/> is set.</summary>
    internal abstract void Commit(bool runHook);

    /// <summary>Marks the variable changed so the server sends it with the next state message.</summary>
    protected void MarkDirty() => Behaviour?.SetDirtyBit(BitIndex);
}

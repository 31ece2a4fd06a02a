namespace Orvanta.GateSystem;

/// <summary>An object that gates open for when <see cref="isDetectable"/> is set.</summary>
public sealed class DetectableByGate : DetectableByGateBase
{
    public bool isDetectable;

    public override bool IsDetectable() => isDetectable;
}

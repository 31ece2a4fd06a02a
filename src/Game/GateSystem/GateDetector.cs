using Orvanta.DetectorSystem;

namespace Orvanta.GateSystem;

/// <summary>The trigger detector of an automatic gate: reports each object once, however many colliders it has inside.</summary>
public sealed class GateDetector : DetectorT<DetectableByGateBase>
{
}

using Orvanta.DetectorSystem;

namespace _Project.Scripts.ArrestSystem;

/// <summary>The trigger detector of an arrester: reports each object once, however many colliders it has inside.</summary>
public sealed class ArrestableDetector : DetectorT<IArrestable>
{
}

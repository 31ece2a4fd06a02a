using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.GateSystem;

/// <summary>Marks an object that automatic gates may open for; asked when the object enters a gate's trigger.</summary>
public abstract class DetectableByGateBase : Behaviour, IDetectable
{
    public abstract bool IsDetectable();
}

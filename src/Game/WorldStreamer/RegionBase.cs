using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.WorldStreamer;

/// <summary>A region whose box, a trigger, is what region loaders overlap; a box is added when its object has none.</summary>
public abstract class RegionBase : Behaviour, IRegion
{
    /// <summary>Set only by the region itself, as its operations start and complete.</summary>
    public abstract RegionStatus Status { get; }

    public abstract void Load();

    public abstract void Unload();

    protected override void OnWake()
    {
        var box = GetComponent<BoxCollider>() ?? AddComponent<BoxCollider>();
        box.IsTrigger = true;
    }
}

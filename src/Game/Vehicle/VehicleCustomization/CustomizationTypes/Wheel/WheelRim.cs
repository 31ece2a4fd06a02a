using Orvanta.PurchaseSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>A paid rim: one object per wheel, shown while it is chosen.</summary>
public class WheelRim : PaidObject, IPaidCustomizationPart
{
    public Sprite? Preview { get; init; }

    public SceneObject[] PartObjects { get; init; } = [];
}

using Orvanta.PurchaseSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>A paid spoiler: the object shown while it is chosen.</summary>
public class Spoiler : PaidObject, IPaidCustomizationPart
{
    public Sprite? Preview { get; init; }

    public SceneObject? PartObject { get; init; }
}

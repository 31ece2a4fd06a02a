using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.TimedRewardSystem;

/// <summary>One prize template of the fortune cards; a copy of it takes a turned card's place.</summary>
public abstract class RewardCardBase : Behaviour
{
    public int Chance { get; set; } = 1;

    public RectTransform UIRect => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"The prize card {Name} has no interface rectangle.");

    /// <summary>The card's look; objects are copied from templates, so the face shown on a turned card is made from it.</summary>
    public ObjectTemplate? faceTemplate;

    /// <summary>A copy of this card's face under its own parent at the given world position and rotation, shown.</summary>
    public SceneObject CreateClone(Vector3 position, Quaternion rotation)
    {
        var template = faceTemplate ?? throw new InvalidOperationException($"The prize card {Name} has no face template to copy.");
        var copy = Instantiate(template, position, rotation, Transform.Parent);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Called when the card wins a draw, as the deal takes its cost: a prize that must outlive a quit keeps itself pending here.</summary>
    public virtual void OnChosen()
    {
    }

    public abstract void OnReward();
}

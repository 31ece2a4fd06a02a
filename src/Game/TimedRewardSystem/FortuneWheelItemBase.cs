using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.TimedRewardSystem;

/// <summary>One slice of a fortune wheel and its prize.</summary>
public abstract class FortuneWheelItemBase : Behaviour
{
    public int Chance { get; set; } = 1;

    public RectTransform UIRect => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"The wheel item {Name} has no interface rectangle.");

    /// <summary>Called when the slice wins a draw, before the wheel turns: a prize that must outlive a quit keeps itself pending here.</summary>
    public virtual void OnChosen()
    {
    }

    public abstract void OnReward();
}

using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>One entry of a mission's reward list.</summary>
public interface IMissionRewardItem
{
    string Name { get; }
    int Amount { get; }
    Sprite? Sprite { get; }
}

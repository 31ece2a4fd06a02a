using Orvanta.TimedRewardSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace _Project;

/// <summary>On a loot box: collecting it banks one more spin of a timed reward and opens the fortune wheel.</summary>
public sealed class FortuneWheelLootBox : Behaviour
{
    public string? rewardType;

    protected override void OnWake()
    {
        GetComponent<LootBox>()?.onCollect.AddListener(OnCollect);
        GetComponent<NetworkLootBox>()?.onCollect.AddListener(OnCollect);
    }

    public void OnCollect()
    {
        if (TimedRewardManager.GetRewardType(rewardType) is not { } reward)
        {
            Log.Warning($"Loot box \"{Name}\" names the timed reward \"{rewardType}\", which does not exist; no spin was added.", this);
            return;
        }
        reward.AddExtraReward(1);
        ViewportManager.LoadViewport(Viewport.Create<FortuneWheelScreen>(0, keepAcrossScenes: false), recordHistory: true, onLoaded: null);
    }
}

using Orvanta.CurrencySystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>The coins a mission pays when it completes: every entry's currency is increased by its amount.</summary>
public sealed class MissionRewards : Behaviour
{
    /// <summary>One paid amount of one currency.</summary>
    public sealed record CurrencyReward(Currency type, int amount) : IMissionRewardItem
    {
        public string Name => type.Name;

        public int Amount => amount;

        public Sprite? Sprite => type.Icon is { } icon ? Sprite.Create(icon) : null;
    }

    private MissionBehaviour? _mission;

    public CurrencyReward[] currencies = [];

    protected override void OnWake()
    {
        _mission = GetComponent<MissionBehaviour>();
        if (_mission is null)
        {
            Log.Error($"The rewards on {SceneObject.Name} have no mission beside them; they are never paid.", SceneObject);
            return;
        }
        _mission.OnComplete += GiveRewards;
    }

    protected override void OnDestroyed()
    {
        if (_mission is not null) _mission.OnComplete -= GiveRewards;
    }

    public void GiveRewards()
    {
        foreach (var reward in currencies) reward.type.Increase(reward.amount);
    }

    /// <summary>The amount of the first entry in that currency; 0 when none pays it.</summary>
    public int GetRewardAmount(Currency currency) => Array.Find(currencies, c => c.type == currency)?.amount ?? 0;

    public IMissionRewardItem[] GetAllRewardItems() => currencies.ToArray<IMissionRewardItem>();
}

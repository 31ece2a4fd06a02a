using Orvanta.Utilities;

namespace Roadhaven.Game.Glue.Rewards;

/// <summary>Every prize that rewards hand out, so a pending prize can be granted by its key on a later start.</summary>
public sealed class PrizeCatalog : SingletonAsset<PrizeCatalog>
{
    public Prize[] Prizes { get; init; } = [];

    public Prize? Find(string key) => Prizes.FirstOrDefault(p => p.Key == key);
}

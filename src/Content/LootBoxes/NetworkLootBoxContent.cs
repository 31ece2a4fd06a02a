using System.Numerics;
using Orvanta.DetectorSystem;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Content.LootBoxes;

/// <summary>
/// The online loot boxes: the box and spawner templates every end registers, the collector the online car carries,
/// and the call a lobby map makes on the server to keep boxes at its spawn points.
/// </summary>
public static class NetworkLootBoxContent
{
    /// <summary>Coins the collecting player gets for one online box.</summary>
    public const int Coins = 100;

    /// <summary>How many boxes a lobby map keeps in play.</summary>
    public const int BoxesInPlay = 2;

    /// <summary>The online box: the single-player look, collected on the server, paying its coins on the collector's client.</summary>
    public static readonly ObjectTemplate BoxTemplate = new("Network Loot Box", root =>
    {
        root.AddComponent<NetworkObject>();
        var (tags, panel, icon, text) = LootBoxModel.Build(root);
        var box = root.AddComponent<NetworkLootBox>(b =>
        {
            b.tagComponent = tags;
            b.collectAudio = LootBoxContent.CollectSound;
            b.prizeIcon = LootBoxContent.CoinSprite;
            b.prizeText = LootBoxPrize.OfCoins(Coins).CoinsText;
            b.prizeGUI = panel;
            b.prizeIconGUI = icon;
            b.prizeTextGUI = text;
        });
        box.onCollect.AddListener(() => CurrencyContent.Coins.Increase(Coins));
    });

    public static readonly ObjectTemplate SpawnerTemplate = new("Network Loot Box Spawner", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<NetworkLootBoxSpawner>(s => s.lootboxes = [BoxTemplate]);
    });

    /// <summary>The templates the network manager spawns and every client registers.</summary>
    public static IReadOnlyList<ObjectTemplate> Templates => [BoxTemplate, SpawnerTemplate];

    /// <summary>On the server: spawns a spawner keeping <see cref="BoxesInPlay"/> boxes at the free ones of <paramref name="spawnPoints"/>.</summary>
    public static NetworkLootBoxSpawner StartSpawner(NetworkServer server, Transform[] spawnPoints, Transform? parent = null)
    {
        var spawner = EngineObject.Instantiate<NetworkLootBoxSpawner>(SpawnerTemplate, parent);
        spawner.instance = BoxesInPlay;
        spawner.spawnPoints = spawnPoints;
        server.Spawn(spawner.SceneObject);
        return spawner;
    }

    /// <summary>Gives the online car a trigger round its body whose server copy collects the boxes it meets.</summary>
    internal static void EquipOnlineCar(SceneObject root, CarDesign car)
    {
        var reach = new SceneObject("Network Loot Box Collector", root.Transform);
        reach.AddComponent<BoxCollider>(c =>
        {
            c.Size = car.BodySize + new Vector3(0.4f);
            c.Center = new Vector3(0f, car.BodySize.Y / 2f - car.BodyDrop, 0f);
            c.IsTrigger = true;
        });
        var detector = reach.AddComponent<TaggedObjectDetector>();
        reach.AddComponent<NetworkLootBoxCollector>(c => c.detector = detector);
    }
}

using System.Numerics;
using _Project;
using Orvanta.AudioSystem;
using Orvanta.DetectorSystem;
using Roadhaven.Content.Rewards;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Audio.Synthesis;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.LootBoxes;

/// <summary>
/// The single-player loot boxes: twenty hidden round the town and ten on the countryside, each paying coins or a free
/// spin of the fortune wheel once for good, the collect sound, and the collector every car and the walking player carry.
/// </summary>
public static class LootBoxContent
{
    private static readonly Lazy<AudioClip> s_collectClip = new(() =>
        new SoundBuilder(0.6f)
            .Tone(0f, 0.08f, Notes.Frequency("C6"), Waveform.Triangle, 0.5f, new Envelope(0.002f, 0.05f, 0.6f, 0.03f))
            .Tone(0.08f, 0.08f, Notes.Frequency("E6"), Waveform.Triangle, 0.5f, new Envelope(0.002f, 0.05f, 0.6f, 0.03f))
            .Tone(0.16f, 0.3f, Notes.Frequency("G6"), Waveform.Triangle, 0.5f, new Envelope(0.002f, 0.1f, 0.5f, 0.2f))
            .Build("LootBoxCollect"));

    private static readonly Lazy<Sprite> s_coinSprite = new(() => Sprite.Create(CurrencyContent.Coins.Icon!));

    /// <summary>The chime of a collected box, made at registration.</summary>
    internal static AudioType? CollectSound { get; private set; }

    /// <summary>The coin shown on a coin prize's panel.</summary>
    internal static Sprite CoinSprite => s_coinSprite.Value;

    /// <summary>Every single-player box's identifier, town first: what the counters count.</summary>
    public static string[] Ids => [.. TownLootBoxes.Places.Select(p => p.Id), .. CountrysideLootBoxes.Ids];

    /// <summary>Makes the collect sound; the boxes themselves are placed by their maps.</summary>
    public static void Register() =>
        CollectSound = new AudioType { Name = "LootBoxCollect", Clip = s_collectClip.Value, Output = AudioContent.Confirm.Output, Volume = 0.9f };

    /// <summary>Gives a car a trigger round its body that collects the boxes it drives into.</summary>
    internal static void EquipCar(SceneObject root, CarDesign car)
    {
        var reach = new SceneObject("Loot Box Collector", root.Transform);
        reach.AddComponent<BoxCollider>(c =>
        {
            c.Size = car.BodySize + new Vector3(0.4f);
            c.Center = new Vector3(0f, car.BodySize.Y / 2f - car.BodyDrop, 0f);
            c.IsTrigger = true;
        });
        var detector = reach.AddComponent<TaggedObjectDetector>();
        reach.AddComponent<LootBoxCollector>(c => c.detector = detector);
    }

    /// <summary>Lets the walking player collect boxes: the character's own capsule meets their triggers.</summary>
    internal static void EquipWalker(SceneObject character)
    {
        var detector = character.AddComponent<TaggedObjectDetector>();
        character.AddComponent<LootBoxCollector>(c => c.detector = detector);
    }

    /// <summary>The counter's text: how many of every box were collected, as "7/30".</summary>
    public static LootBoxCounter Counter(Label label) =>
        label.SceneObject.AddComponent<LootBoxCounter>(c =>
        {
            c.lootBoxIds = Ids;
            c.counterText = label;
        });

    /// <summary>Places one box standing on the ground at its place.</summary>
    internal static LootBox Place(Transform parent, LootBoxPlace place)
    {
        var root = new SceneObject("Loot Box " + place.Id, parent);
        root.Transform.Position = place.Ground;
        var (tags, panel, icon, text) = LootBoxModel.Build(root);
        var box = root.AddComponent<LootBox>(b =>
        {
            b.id = place.Id;
            b.tagComponent = tags;
            b.collectAudio = CollectSound;
            b.prizeIcon = place.Prize.FreeSpin ? null : CoinSprite;
            b.prizeText = place.Prize.CoinsText;
            b.prizeGUI = panel;
            b.prizeIconGUI = icon;
            // A free spin's line is the player's language, kept up to date by its own localiser rather than set once.
            b.prizeTextGUI = place.Prize.FreeSpin ? null : text;
        });
        if (place.Prize.FreeSpin)
        {
            UI.UIKit.Localize(text, LootBoxTexts.Of("free_spin"));
            root.AddComponent<FortuneWheelLootBox>(f => f.rewardType = RewardsContent.FortuneWheel);
        }
        else box.onCollect.AddListener(() => CurrencyContent.Coins.Increase(place.Prize.Coins));
        return box;
    }
}

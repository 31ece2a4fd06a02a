using Orvanta.AudioSystem;
using Orvanta.TagSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace _Project;

/// <summary>
/// A single-player pick-up collected once for good: its collected flag is stored under its identifier, and a
/// collected box never shows again. An identifier that cannot be a save key keeps the box out of the world.
/// </summary>
public sealed class LootBox : Behaviour
{
    /// <summary>The tag that marks single-player boxes for the collectors' detectors.</summary>
    public static readonly Tag LootBoxTag = new();

    public string? id;
    public TagComponent? tagComponent;
    public AudioType? collectAudio;
    public Sprite? prizeIcon;
    public string? prizeText;
    public SceneObject? prizeGUI;
    public Image? prizeIconGUI;
    public Label? prizeTextGUI;
    public readonly UIEvent onCollect = new();

    private string? _key;

    /// <summary>Raised after any box was collected, so counters on screen keep up.</summary>
    public static event Action<LootBox>? AnyCollected;

    [RunStateReset]
    private static void ResetCollectedListeners() => AnyCollected = null;

    /// <summary>Whether the box was collected on this device; false for a box whose identifier was refused.</summary>
    public bool IsCollected
    {
        get => _key is not null && TovikDB.Get(_key, false);
        private set
        {
            if (_key is not null) TovikDB.Set(_key, value);
        }
    }

    protected override void OnWake()
    {
        LootBoxPrizeEffect.Prepare(tagComponent, LootBoxTag, prizeGUI, prizeIconGUI, prizeIcon, prizeTextGUI, prizeText);
        _key = LootBoxKey.CollectedKey(id, out var refusal);
        if (_key is null)
        {
            Log.Error($"Loot box \"{Name}\" is left out: its identifier \"{id}\" cannot be a save key because {refusal}.", this);
            SceneObject.SetActive(false);
            return;
        }
        if (IsCollected) SceneObject.SetActive(false);
    }

    /// <summary>Collects the box: hides it, stores the flag, grants the prize and plays the sound and the prize panel.</summary>
    public void Collect()
    {
        if (_key is null || IsCollected) return;
        SceneObject.SetActive(false);
        IsCollected = true;
        Log.Info($"Loot box {id} collected.", this);
        onCollect.Invoke();
        AnyCollected?.Invoke(this);
        if (collectAudio is not null) AudioManager.GetSoundSource(collectAudio).Play();
        LootBoxPrizeEffect.Play(Transform, prizeGUI, OnPrizeShown);
    }

    private void OnPrizeShown()
    {
        if (prizeGUI.Exists() && this.Exists())
        {
            prizeGUI.Transform.SetParent(Transform, worldPositionStays: true);
            prizeGUI.SetActive(false);
        }
        if (collectAudio is not null) AudioManager.DestroySoundSource(collectAudio);
    }
}

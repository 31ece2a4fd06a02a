/*
 * Spin starts a routine that picks the prize first, turns the spinner to an angle inside that
 * prize's slice and grants it only when the turn has ended. IsSpinning blocks a second spin until
 * just before OnSpinComplete. The order of rewardItems must match the slices as drawn, because an
 * item's index alone decides where the wheel stops.
 */
using System.Collections;
using System.Numerics;
using Orvanta.AudioSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.Tweening;
using Roadhaven.Engine.UI;
using AudioType = Orvanta.AudioSystem.AudioType;

namespace Orvanta.TimedRewardSystem;

/// <summary>A wheel of weighted prizes that turns eight times round and slows down over the winning slice.</summary>
public sealed class FortuneWheel : Behaviour
{
    private const float ExtraTurns = 2880f;

    public float spinDuration = 10f;
    public AudioType? spinAudio;
    public RectTransform? spinner;
    public FortuneWheelItemBase[] rewardItems = [];

    private bool _usable;

    public bool IsSpinning { get; private set; }

    public event Action? OnSpinStart;
    public event Action? OnSpinComplete;

    protected override void OnWake() => _usable = WeightedPick.Validate(rewardItems.Select(i => i.Chance).ToArray(), "The fortune wheel " + Name, this);

    public void Spin()
    {
        if (IsSpinning || !_usable) return;
        StartRoutine(SpinRoutine());
    }

    public FortuneWheelItemBase GetRewardByChance() => rewardItems[WeightedPick.Pick(rewardItems.Select(i => i.Chance).ToArray())];

    /// <summary>A random angle inside the item's slice; item i is laid out centred at i × 360 / n degrees.</summary>
    public float CalculateItemAngle(FortuneWheelItemBase item)
    {
        var n = rewardItems.Length;
        var i = Array.IndexOf(rewardItems, item);
        var slice = 360f / n;
        // Half a slice back from the centre: with 8 items a slice is 45 degrees, so item 2 starts
        // at 67.5 and ends at 112.5, while item 0 starts at -22.5.
        var from = (i - 0.5f) * slice;
        return from + slice * SharedRandom.Value;
    }

    private IEnumerator SpinRoutine()
    {
        IsSpinning = true;
        OnSpinStart?.Invoke();
        if (spinAudio is not null) AudioManager.GetSoundSource(spinAudio).Play();
        var item = GetRewardByChance();
        item.OnChosen();
        var angle = CalculateItemAngle(item);
        if (spinner is not null)
        {
            var rect = spinner;
            var start = rect.Transform.LocalEulerAngles.Z;
            // The end angle is absolute, so the distance depends on where the wheel rests: from
            // 300 to 90 + 2880 it turns 2670 degrees.
            var turn = Tweens.Float(start, angle + ExtraTurns, spinDuration, z => rect.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, z)).SetEase(Ease.OutCubic);
            yield return Wait.Until(() => !turn.IsActive);
        }
        // Without a spinner there is no turn to wait for, and the prize is granted straight after
        // the draw.
        item.OnReward();
        Log.Info($"The fortune wheel stopped at {item.Name}.");
        if (item.Exists()) item.Transform.TweenPunchScale(new Vector3(0.05f), 0.4f, 10, 1f);
        if (spinAudio is not null) AudioManager.DestroySoundSource(spinAudio);
        IsSpinning = false;
        OnSpinComplete?.Invoke();
    }
}

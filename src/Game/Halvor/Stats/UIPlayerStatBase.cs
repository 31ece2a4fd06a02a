/*
 * Connects a character stat to a UI progress event; a subclass only chooses the stat, which is
 * looked up on each enable and kept until disable.
 */
using Orvanta.CharacterStatsSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Halvor;

/// <summary>Sends a player stat's fraction (0 to 1) whenever it changes while enabled, and at once when enabled.</summary>
public abstract class UIPlayerStatBase : Behaviour
{
    public readonly UIEvent<float> updateProgress = new();

    private CharacterStatBase? _stat;

    protected abstract CharacterStatBase? GetStat();

    protected override void OnEnable()
    {
        _stat = GetStat();
        if (_stat is null) return;
        _stat.OnValueChange += OnValueChange;
        UpdateProgress();
    }

    protected override void OnDisable()
    {
        // Uses the stored stat, since GetStat could by now return another one and leave the old
        // subscription in place.
        if (_stat is not null) _stat.OnValueChange -= OnValueChange;
        _stat = null;
    }

    public void UpdateProgress()
    {
        // A Percent of 45 goes out as 0.45.
        if (_stat is not null) updateProgress.Invoke(_stat.Percent / 100f);
    }

    private void OnValueChange(float value) => UpdateProgress();
}

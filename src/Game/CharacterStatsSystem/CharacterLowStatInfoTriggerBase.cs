using System.Collections;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.CharacterStatsSystem;

/// <summary>Pulses a notice (shown, then hidden, over and over) while its stat is in danger; disabling it ends the pulse.</summary>
public abstract class CharacterLowStatInfoTriggerBase : Behaviour
{
    public float infoInterval = 5f;
    public float infoDuration = 5f;

    private CharacterStatBase? _stat;
    private Routine? _pulse;

    public event Action? OnInfoStart;

    public event Action? OnInfoStop;

    protected abstract CharacterStatBase? GetCharacterStat();

    protected override void OnEnable()
    {
        _stat = GetCharacterStat();
        if (_stat is null) return;
        _stat.OnDangerousLevelEnter += StartTrigger;
        _stat.OnDangerousLevelExit += StopTrigger;
    }

    // A disabled trigger no longer hears its stat recover, so it must not keep pulsing.
    protected override void OnDisable()
    {
        if (_stat is not null)
        {
            _stat.OnDangerousLevelEnter -= StartTrigger;
            _stat.OnDangerousLevelExit -= StopTrigger;
        }
        StopTrigger();
    }

    public void StartTrigger()
    {
        if (_pulse is not null) return;
        _pulse = StartRoutine(Pulse());
    }

    public void StopTrigger()
    {
        if (_pulse is null) return;
        StopRoutine(_pulse);
        _pulse = null;
        StopInfo();
    }

    protected virtual void StartInfo() => OnInfoStart?.Invoke();

    protected virtual void StopInfo() => OnInfoStop?.Invoke();

    private IEnumerator Pulse()
    {
        while (true)
        {
            StartInfo();
            yield return Wait.Seconds(infoDuration);
            StopInfo();
            yield return Wait.Seconds(infoInterval);
        }
    }
}

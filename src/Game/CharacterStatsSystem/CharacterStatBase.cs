/*
 * Keeps a number within its limits and derives from it a percentage and a danger flag. SetValue is
 * the one place that changes this state; waking runs it with InitialValue, so listeners already
 * attached hear the starting value. Value and percentage listeners are called before any danger
 * event.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.CharacterStatsSystem;

/// <summary>A bounded value on the character (hunger, thirst, sleep) with its percentage and a danger level below which it warns.</summary>
public abstract class CharacterStatBase : Behaviour
{
    public int MinValue;
    public int DangerousValue;
    public int MaxValue = 100;
    public int InitialValue = 100;

    public float Value { get; private set; }

    public float Percent { get; private set; }

    public bool IsDangerousLevel { get; private set; }

    public event CharacterStatValueHandler? OnValueChange;

    public event CharacterStatValueHandler? OnPercentChange;

    public event Action? OnDangerousLevelEnter;

    public event Action? OnDangerousLevelExit;

    protected override void OnWake() => SetValue(InitialValue);

    public void SetValue(float value)
    {
        // The inner Max keeps the upper bound from falling below the lower, which would make
        // Math.Clamp throw.
        Value = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
        // Limits 20 and 120 with Value 45 give 25; equal limits give 0 instead of dividing by
        // zero.
        Percent = MaxValue == MinValue ? 0f : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f) * 100f;
        OnValueChange?.Invoke(Value);
        OnPercentChange?.Invoke(Percent);
        // The flag limits each event to a crossing; a value equal to DangerousValue is not in
        // danger.
        if (Value < DangerousValue && !IsDangerousLevel)
        {
            IsDangerousLevel = true;
            OnDangerousLevelEnter?.Invoke();
        }
        else if (Value >= DangerousValue && IsDangerousLevel)
        {
            IsDangerousLevel = false;
            OnDangerousLevelExit?.Invoke();
        }
    }
}

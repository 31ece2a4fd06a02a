using Roadhaven.Engine.Core;

namespace Orvanta.HealthSystem;

/// <summary>A health value, by default clamped to [0, max]; reports reaching zero and coming back.</summary>
public class Health : Behaviour, IHealth
{
    public bool clamp = true;

    private float _maxValue = 100f;
    private float _value = 100f;

    /// <summary>Raised when a living health is set to zero or below.</summary>
    public event Action? OnHealthZero;

    /// <summary>Raised when a dead health is set above zero.</summary>
    public event Action? OnRevive;

    public virtual float MaxValue
    {
        get => _maxValue;
        set => _maxValue = value;
    }

    public virtual float Value => _value;

    public virtual void Set(float newHealth)
    {
        var wasAlive = _value > 0f;
        _value = newHealth;
        if (clamp) ClampHealth();
        if (wasAlive && _value <= 0f) OnHealthZero?.Invoke();
        else if (!wasAlive && _value > 0f) OnRevive?.Invoke();
    }

    /// <summary>Clamps the value to [0, max] without raising anything.</summary>
    public void ClampHealth() => _value = Math.Clamp(_value, 0f, Math.Max(0f, _maxValue));
}

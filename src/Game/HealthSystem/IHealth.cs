namespace Orvanta.HealthSystem;

/// <summary>A health value with a maximum.</summary>
public interface IHealth
{
    float MaxValue { get; }

    float Value { get; }

    void Set(float newHealth);
}

/*
 * Adds shared health checks and changes that work on any IHealth through its Value, MaxValue and
 * Set.
 */
namespace Orvanta.HealthSystem;

/// <summary>The common changes of any health, all through <see cref="IHealth.Set"/>.</summary>
public static class IHealthExtensions
{
    public static bool IsAlive(this IHealth health) => health.Value > 0f;

    public static bool IsFull(this IHealth health) => health.Value == health.MaxValue;

    public static void Revive(this IHealth health) => health.Set(health.MaxValue);

    /// <summary>
    /// Passes the plain difference: 10 minus 25 asks Set for -15, and limits are left to the
    /// implementation.
    /// </summary>
    public static void Decrease(this IHealth health, float amount) => health.Set(health.Value - amount);

    public static void Increase(this IHealth health, float amount) => health.Set(health.Value + amount);
}

/*
 * Reacts to two events of one health: running out hides the target and schedules a revive, and the
 * revive event undoes the hiding. The subscriptions last from wake to destruction.
 */
using Orvanta.HealthSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>A shooting target: knocked out (hidden, its collider off) when its health runs out, back whole after a while.</summary>
public sealed class TargetReaction : Behaviour
{
    public Health? health;
    public SceneObject? visual;
    public Collider? hitBox;
    public float reviveSeconds = 4f;

    protected override void OnWake()
    {
        if (health is null) return;
        health.OnHealthZero += KnockOut;
        health.OnRevive += Restore;
    }

    protected override void OnDestroyed()
    {
        if (health is null) return;
        health.OnHealthZero -= KnockOut;
        health.OnRevive -= Restore;
    }

    private void KnockOut()
    {
        visual?.SetActive(false);
        if (hitBox is not null) hitBox.Enabled = false;
        // Scheduled by method name, so Revive must stay a method of this class that takes no
        // arguments.
        Invoke(nameof(Revive), reviveSeconds);
    }

    private void Revive() => health?.Revive();

    /// <summary>
    /// Runs from the health's event rather than from Revive, so a revive started elsewhere also
    /// brings the target back.
    /// </summary>
    private void Restore()
    {
        visual?.SetActive(true);
        if (hitBox is not null) hitBox.Enabled = true;
    }
}

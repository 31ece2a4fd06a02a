/*
 * Runs a pistol through firing, reloading and emptying on a simulated clock, then checks the
 * bullet counts, a target's health and the log. Each test opens its own TestHost, builds a gun
 * with BuildPistol and steps half a second so that the first bullet moves from the magazine into
 * the barrel. Triggers and reloads take effect over stepped time, so a result is read only after
 * the host has advanced far enough. Magazine and barrel are counted separately throughout.
 */
using System.Numerics;
using Orvanta.HealthSystem;
using Orvanta.WeaponSystem;
using Roadhaven.Content.Combat;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Combat;

public sealed class GunTests
{
    /// <summary>
    /// The hand is left unrotated, so only its position decides where the gun points from. The gun
    /// is switched on here, and callers must still step the host before the barrel holds a bullet.
    /// </summary>
    private static Gun BuildPistol(Vector3 position)
    {
        var hand = new SceneObject("Hand");
        hand.Transform.Position = position;
        var gun = Pistol.Build(hand.Transform, 0).GetComponent<Gun>()!;
        gun.SetActive(true);
        return gun;
    }

    [Fact]
    public void A_shot_hits_a_board_and_lowers_its_health_by_the_bullets_damage()
    {
        using var host = new TestHost();
        var board = ShootingTargets.Board(new SceneObject("Range").Transform, new Vector3(0f, 0f, 10f));
        var gun = BuildPistol(new Vector3(0f, 0.9f, 0f));
        host.Step(0.5f);
        Assert.True(gun.barrel!.HasBullet());

        gun.fireTrigger!.Pull();
        gun.fireTrigger.Release();
        host.Step();

        var health = board.GetComponent<Health>()!;
        Assert.Equal(health.MaxValue - Pistol.ShotDamage, health.Value, 3);
        // Adds the barrel's bullet to the magazine's, because the next bullet may or may not have
        // been pushed up after a single step; the sum is one below capacity either way.
        Assert.Equal(Pistol.Capacity - 1, gun.magazine!.BulletCount + (gun.barrel.HasBullet() ? 1 : 0) + 0);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_reload_keeps_the_barrel_bullet_and_a_cancel_restores_the_count()
    {
        using var host = new TestHost();
        var gun = BuildPistol(Vector3.Zero);
        host.Step(0.5f);
        var magazine = gun.magazine!;
        Assert.True(gun.barrel!.HasBullet());
        Assert.Equal(11, magazine.BulletCount);

        magazine.BulletCount = 3;
        // The reload adds to what is left, 3 + 5 = 8, and the count is read only after 1.5 seconds
        // because the bullets do not arrive at once.
        magazine.Reload(5);
        Assert.True(gun.barrel.HasBullet());
        host.Step(1.5f);
        Assert.Equal(8, magazine.BulletCount);
        Assert.True(gun.barrel.HasBullet());

        magazine.Reload(10);
        host.Step(0.3f);
        magazine.CancelReload();
        Assert.Equal(8, magazine.BulletCount);

        // 8 + 10 would be 18, but the magazine stops at 12.
        magazine.Reload(10);
        host.Step(1.5f);
        Assert.Equal(12, magazine.BulletCount);

        // Putting the gun away cancels a running reload the same way.
        magazine.BulletCount = 4;
        magazine.Reload(12);
        gun.SetActive(false);
        Assert.Equal(4, magazine.BulletCount);
        Assert.False(magazine.IsReloading());
    }

    [Fact]
    public void The_auto_reloader_refills_an_empty_magazine_and_unjams_an_empty_barrel_with_bullets_left()
    {
        using var host = new TestHost();
        var gun = BuildPistol(Vector3.Zero);
        host.Step(0.5f);
        // The 0.3 seconds after each shot let the next bullet reach the barrel. The final shot
        // leaves nothing to push, which logs the message and starts the reload.
        for (var shot = 0; shot < Pistol.Capacity; shot++)
        {
            gun.fireTrigger!.Pull();
            gun.fireTrigger.Release();
            host.Step(0.3f);
        }
        Assert.Contains(host.Logs, l => l.Message == "There is no bullet in the magazine");
        Assert.True(gun.magazine!.IsReloading());
        host.Step(1.5f);
        Assert.True(gun.barrel!.HasBullet());
        Assert.Equal(Pistol.Capacity - 1, gun.magazine.BulletCount);

        // A barrel emptied with bullets left and no push coming: the next activation reloads and loads it.
        gun.barrel.DestroyBullet();
        gun.SetActive(false);
        gun.SetActive(true);
        host.Step(1.5f);
        Assert.True(gun.barrel.HasBullet());
    }

    [Fact]
    public void A_held_continuous_trigger_logs_the_empty_barrel_once_per_pull()
    {
        using var host = new TestHost();
        var gun = BuildPistol(Vector3.Zero);
        gun.fireTrigger!.fireType = FireType.Continuous;
        host.Step(0.5f);
        // The trigger stays down for a full second, over many frames, yet the empty barrel may be
        // logged once only; releasing it for a step arms the message again for the second pull.
        gun.fireTrigger.Pull();
        host.Step(1f);
        Assert.Equal(1, host.Logs.Count(l => l.Message == "There is no bullet in barrel"));
        gun.fireTrigger.Release();
        host.Step();
        gun.fireTrigger.Pull();
        host.Step(0.5f);
        Assert.Equal(2, host.Logs.Count(l => l.Message == "There is no bullet in barrel"));
    }
}

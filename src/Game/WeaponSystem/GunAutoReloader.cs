using Roadhaven.Engine.Core;

namespace Orvanta.WeaponSystem;

/// <summary>
/// Reloads the gun whenever its barrel is empty and nothing will fill it: the magazine is empty, or it still holds
/// bullets but no push is under way (after a cancelled reload), so the gun never stands jammed.
/// </summary>
public sealed class GunAutoReloader : Behaviour
{
    public Gun? gun;

    private Gun? _subscribed;

    protected override void OnWake()
    {
        _subscribed = gun;
        if (_subscribed is null) return;
        _subscribed.OnActive += Check;
        if (_subscribed.barrel is not null) _subscribed.barrel.OnBulletFire += OnBulletFired;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed is null) return;
        _subscribed.OnActive -= Check;
        if (_subscribed.barrel is not null) _subscribed.barrel.OnBulletFire -= OnBulletFired;
    }

    protected override void OnFirstFrame() => Check();

    private void OnBulletFired(Bullet bullet) => Check();

    private void Check()
    {
        if (gun is not { IsActive: true, magazine: { } magazine, barrel: { } barrel }) return;
        if (barrel.HasBullet() || magazine.IsReloading()) return;
        if (magazine.BulletCount > 0 && gun.bulletPusher is { IsPushing: true }) return;
        magazine.ReloadAll();
    }
}

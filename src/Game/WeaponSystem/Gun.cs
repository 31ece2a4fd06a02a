/*
 * Ties a barrel, magazine, trigger and pusher together so that one call switches them as a unit.
 * SetActive passes its flag to each part that is set, then to the gun's own Enabled, which
 * IsActive reads. OnActive or OnInactive follows only on a real change.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.WeaponSystem;

/// <summary>A gun assembled from its barrel, magazine, pusher and trigger, switched on and off as one.</summary>
public sealed class Gun : Behaviour
{
    public GunBarrel? barrel;
    public GunMagazine? magazine;
    public GunFireTrigger? fireTrigger;
    public GunBulletPusher? bulletPusher;

    public event Action? OnActive;

    public event Action? OnInactive;

    public GunBarrel? Barrel => barrel;

    public GunMagazine? Magazine => magazine;

    public GunFireTrigger? FireTrigger => fireTrigger;

    public GunBulletPusher? BulletPusher => bulletPusher;

    public bool IsActive => Enabled;

    public void SetActive(bool active)
    {
        if (fireTrigger is not null) fireTrigger.Enabled = active;
        if (magazine is not null) magazine.Enabled = active;
        if (bulletPusher is not null) bulletPusher.Enabled = active;
        if (barrel is not null) barrel.Enabled = active;
        // Compared before Enabled is overwritten. The parts are switched by now, so handlers of
        // either event see their new state.
        var changed = Enabled != active;
        Enabled = active;
        if (!changed) return;
        if (active) OnActive?.Invoke();
        else OnInactive?.Invoke();
    }
}

/*
 * Keeps the loaded bullet between a push and a shot. PushBullet hides the bullet and places it at
 * the barrel point, or at the barrel itself when no point is set. FireBullet takes it out, shows
 * it, calls Shot and then raises OnBulletFire.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.WeaponSystem;

/// <summary>Holds the one bullet ready to fire, and fires it.</summary>
public sealed class GunBarrel : Behaviour
{
    public float fireForce = 0.1f;
    public Transform? barrelPoint;

    private Bullet? _bullet;

    public event BulletPushCallback? OnBulletPush;

    public event BulletFireCallback? OnBulletFire;

    public bool HasBullet() => _bullet.Exists();

    public Bullet? GetBullet() => _bullet;

    public void DestroyBullet()
    {
        if (_bullet.Exists()) Destroy(_bullet!.SceneObject);
        _bullet = null;
    }

    public void PushBullet(Bullet bullet)
    {
        _bullet = bullet;
        bullet.SceneObject.SetActive(false);
        bullet.Transform.SetParent(barrelPoint ?? Transform, false);
        bullet.Transform.LocalPosition = Vector3.Zero;
        bullet.Transform.LocalRotation = Quaternion.Identity;
        OnBulletPush?.Invoke(bullet);
    }

    public void FireBullet()
    {
        if (!HasBullet())
        {
            Log.Warning("There is no bullet in barrel", this);
            return;
        }
        var bullet = _bullet!;
        // Emptied before OnBulletFire is raised, because the pusher starts its next push from that
        // event and StartPush refuses while HasBullet is true.
        _bullet = null;
        bullet.Transform.SetParent(null, true);
        bullet.SceneObject.SetActive(true);
        bullet.Shot(fireForce);
        OnBulletFire?.Invoke(bullet);
    }
}

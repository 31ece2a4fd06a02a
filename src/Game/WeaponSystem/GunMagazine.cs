using System.Collections;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.WeaponSystem;

/// <summary>Counts the bullets, copies a bullet template for each one taken, and reloads over time.</summary>
public sealed class GunMagazine : Behaviour
{
    public int BulletCount;
    public int BulletCapacity;
    public ObjectTemplate? bullet;
    public float ReloadDuration = 1f;

    private int _lastBulletCount;
    private Routine? _reload;
    private bool _reloading;

    public event Action? OnReloadStart;

    public event Action? OnReloadComplete;

    public event Action? OnReloadCancel;

    public bool HasBullet() => BulletCount > 0;

    public bool IsReloading() => _reloading;

    /// <summary>Takes one bullet: a new copy of the template under the magazine.</summary>
    public Bullet GetBullet()
    {
        if (BulletCount <= 0) throw new MagazineIsEmptyException();
        if (bullet is null) throw new InvalidOperationException($"The magazine '{SceneObject.Name}' has no bullet template.");
        BulletCount--;
        return Instantiate<Bullet>(bullet, Transform);
    }

    public void ReloadAll() => Reload(BulletCapacity);

    /// <summary>Empties the count and, after the reload time, fills it with up to <paramref name="bulletCount"/> more.</summary>
    public void Reload(int bulletCount)
    {
        if (_reloading) return;
        _lastBulletCount = BulletCount;
        BulletCount = 0;
        _reloading = true;
        _reload = StartRoutine(Reloading(bulletCount, _lastBulletCount));
    }

    /// <summary>Stops a running reload and puts the count back as it was before it.</summary>
    public void CancelReload()
    {
        if (!_reloading) return;
        StopRoutine(_reload);
        _reload = null;
        _reloading = false;
        BulletCount = _lastBulletCount;
        OnReloadCancel?.Invoke();
    }

    protected override void OnDisable() => CancelReload();

    private IEnumerator Reloading(int bulletCount, int previous)
    {
        OnReloadStart?.Invoke();
        yield return Wait.Seconds(ReloadDuration);
        _reloading = false;
        _reload = null;
        BulletCount = Math.Min(bulletCount + previous, BulletCapacity);
        OnReloadComplete?.Invoke();
    }
}

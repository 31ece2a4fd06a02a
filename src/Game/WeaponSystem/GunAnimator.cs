/*
 * Turns gun events into animator changes: a shot sets a trigger, a reload holds a bool, and
 * switching the gun on or off fades a layer's weight. OnWake looks up the parameter hashes and the
 * layer index before it subscribes, then calls ApplyGunState once to match the gun's present
 * state. OnDestroyed kills a running fade and removes the same handlers.
 */
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Tweening;

namespace Orvanta.WeaponSystem;

/// <summary>Drives the character's weapon layer and its fire and reload parameters from the gun's events.</summary>
public sealed class GunAnimator : Behaviour
{
    public Animator? animator;
    public Gun? gun;
    public float layerChangeSpeed = 5f;
    public string weaponLayerName = "Weapon";
    public string fireTriggerParam = "Fire";
    public string reloadBoolParam = "Reload";

    private int _layer = -1;
    private int _fireId;
    private int _reloadId;
    private Tween? _layerTween;

    protected override void OnWake()
    {
        animator ??= GetComponentInParent<Animator>();
        _fireId = Animator.StringToHash(fireTriggerParam);
        _reloadId = Animator.StringToHash(reloadBoolParam);
        // Without an animator the index is -1, and ApplyGunState skips the fade for a negative
        // index.
        _layer = animator?.GetLayerIndex(weaponLayerName) ?? -1;
        if (gun is null) return;
        gun.OnActive += ApplyGunState;
        gun.OnInactive += ApplyGunState;
        if (gun.magazine is { } magazine)
        {
            magazine.OnReloadStart += OnReloadStarted;
            magazine.OnReloadComplete += OnReloadEnded;
            magazine.OnReloadCancel += OnReloadEnded;
        }
        if (gun.barrel is not null) gun.barrel.OnBulletFire += OnBulletFired;
        ApplyGunState();
    }

    protected override void OnDestroyed()
    {
        _layerTween?.Kill();
        if (gun is null) return;
        gun.OnActive -= ApplyGunState;
        gun.OnInactive -= ApplyGunState;
        if (gun.magazine is { } magazine)
        {
            magazine.OnReloadStart -= OnReloadStarted;
            magazine.OnReloadComplete -= OnReloadEnded;
            magazine.OnReloadCancel -= OnReloadEnded;
        }
        if (gun.barrel is not null) gun.barrel.OnBulletFire -= OnBulletFired;
    }

    private void ApplyGunState()
    {
        if (gun is null) return;
        // Comes before the animator check, so the reload is cancelled even when there is no layer
        // to fade.
        if (!gun.IsActive && gun.magazine is { } magazine && magazine.IsReloading()) magazine.CancelReload();
        if (animator is null || _layer < 0) return;
        var target = gun.IsActive ? 1f : 0f;
        var current = animator.GetLayerWeight(_layer);
        _layerTween?.Kill();
        // The time follows the weight still to cover: from 0.25 to 1 at speed 5 it is 0.75 / 5 =
        // 0.15. The 0.001 floor keeps a zero or negative speed from dividing by zero or giving a
        // negative time.
        var seconds = MathF.Abs(target - current) / MathF.Max(layerChangeSpeed, 0.001f);
        // Copied to locals so that the fade keeps writing to the animator and layer it started
        // with, even if the field changes.
        var layer = _layer;
        var driven = animator;
        _layerTween = Tweens.Float(current, target, seconds, w => driven.SetLayerWeight(layer, w)).SetEase(Ease.InOutSine);
    }

    private void OnBulletFired(Bullet bullet) => animator?.SetTrigger(_fireId);

    private void OnReloadStarted() => animator?.SetBool(_reloadId, true);

    private void OnReloadEnded() => animator?.SetBool(_reloadId, false);
}

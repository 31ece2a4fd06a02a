/*
 * Turns weapon input into calls on the active gun and the aim camera. The input object is created
 * and enabled on wake, its handlers are attached while this behaviour is enabled, and it is
 * disposed on destruction. Handlers ask the gun manager for the active gun at each press, so a
 * weapon change needs no new subscription.
 */
using Orvanta.Dunmere;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Tessil.Halvor;

namespace Orvanta.Halvor;

/// <summary>The "Weapon" map: aim toggles the aim camera, fire pulls and releases the trigger, reload fills the magazine.</summary>
public sealed class PlayerWeaponInputController : Behaviour
{
    public PlayerGunManager? gunManager;
    public CharacterCameraManager? cameraManager;

    private PlayerWeaponInputActions? _inputActions;

    protected override void OnWake()
    {
        _inputActions = new PlayerWeaponInputActions();
        _inputActions.Weapon.Enable();
    }

    protected override void OnEnable()
    {
        if (_inputActions is null) return;
        var weapon = _inputActions.Weapon;
        weapon.Aim.Performed += OnAim;
        weapon.Reload.Performed += OnReload;
        weapon.Fire.Performed += OnFirePressed;
        weapon.Fire.Canceled += OnFireReleased;
    }

    protected override void OnDisable()
    {
        if (_inputActions is null) return;
        var weapon = _inputActions.Weapon;
        weapon.Aim.Performed -= OnAim;
        weapon.Reload.Performed -= OnReload;
        weapon.Fire.Performed -= OnFirePressed;
        weapon.Fire.Canceled -= OnFireReleased;
    }

    protected override void OnDestroyed() => _inputActions?.Dispose();

    private void OnAim(InputActionContext context)
    {
        if (gunManager is not { HasActiveGun: true } || cameraManager is null) return;
        cameraManager.SetAimCamera(!cameraManager.IsAimCameraActive);
    }

    private void OnReload(InputActionContext context)
    {
        if (gunManager is { HasActiveGun: true, ActiveGun.magazine: { } magazine }) magazine.ReloadAll();
    }

    private void OnFirePressed(InputActionContext context)
    {
        if (gunManager is not { HasActiveGun: true }) return;
        // Aiming comes before the pull because PlayerGunManager activates the gun only while the
        // aim camera is on. With no camera manager the pattern fails and the trigger is still
        // pulled.
        if (cameraManager is { IsAimCameraActive: false }) cameraManager.SetAimCamera(true);
        gunManager.ActiveGun!.fireTrigger?.Pull();
    }

    private void OnFireReleased(InputActionContext context)
    {
        // The aim state is not checked, so a trigger pulled while aiming can still be released
        // after aim is switched off.
        if (gunManager is { HasActiveGun: true }) gunManager.ActiveGun!.fireTrigger?.Release();
    }
}

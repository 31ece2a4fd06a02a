using Orvanta.Dunmere;
using Orvanta.WeaponSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Halvor;

/// <summary>Keeps the player's active gun and lets it work only while the aim camera is on.</summary>
public sealed class PlayerGunManager : Behaviour
{
    public CharacterCameraManager? cameraManager;

    public WeaponSpawnerGroup? weaponSpawnerGroup;

    public Gun? ActiveGun { get; private set; }

    public bool HasActiveGun => ActiveGun.Exists();

    protected override void OnWake()
    {
        if (cameraManager is not null) cameraManager.OnCameraModeChanged += UpdateGunState;
        if (weaponSpawnerGroup is null) return;
        weaponSpawnerGroup.OnWeaponChanged += SetWeapon;
        if (weaponSpawnerGroup.LastSpawnedWeapon.Exists()) SetWeapon(weaponSpawnerGroup.LastSpawnedWeapon);
    }

    protected override void OnDestroyed()
    {
        if (cameraManager is not null) cameraManager.OnCameraModeChanged -= UpdateGunState;
        if (weaponSpawnerGroup is not null) weaponSpawnerGroup.OnWeaponChanged -= SetWeapon;
    }

    /// <summary>A new weapon in hand: its gun (if it has one) becomes the active gun.</summary>
    private void SetWeapon(SceneObject? weapon)
    {
        ActiveGun = weapon?.GetComponent<Gun>();
        if (HasActiveGun) UpdateGunState();
    }

    private void UpdateGunState()
    {
        if (HasActiveGun) ActiveGun!.SetActive(cameraManager?.IsAimCameraActive ?? false);
    }
}

using Roadhaven.Engine.Core;

namespace Orvanta.WeaponSystem;

/// <summary>Fires the barrel once per pull, or every frame it holds a bullet while pulled.</summary>
public sealed class GunFireTrigger : Behaviour
{
    public FireType fireType = FireType.Continuous;
    public GunBarrel? gunBarrel;

    // A held trigger meets an empty barrel on the frames between pushes; that is reported once per pull.
    private bool _reportedEmpty;

    public bool IsPulling { get; private set; }

    public bool IsLocked { get; private set; }

    public void Pull()
    {
        if (!Enabled || IsLocked || IsPulling) return;
        IsPulling = true;
        _reportedEmpty = false;
        if (fireType == FireType.OneTime) gunBarrel?.FireBullet();
    }

    public void Release() => IsPulling = false;

    public void Lock()
    {
        IsLocked = true;
        Release();
    }

    public void Unlock() => IsLocked = false;

    protected override void OnDisable() => Release();

    protected override void OnFrame()
    {
        if (!IsPulling || fireType != FireType.Continuous || gunBarrel is null) return;
        if (gunBarrel.HasBullet()) gunBarrel.FireBullet();
        else if (!_reportedEmpty)
        {
            _reportedEmpty = true;
            gunBarrel.FireBullet();
        }
    }
}

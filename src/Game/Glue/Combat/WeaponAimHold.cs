using System.Numerics;
using Orvanta.WeaponSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>
/// Points the whole weapon where the crosshair aims while its gun is out, and lets it rest in the hand otherwise. Runs
/// before the crosshair, so the muzzle's own turn toward the aim point comes last and the shot goes true.
/// </summary>
[RunOrder(-1)]
public sealed class WeaponAimHold : Behaviour
{
    public Gun? gun;
    public WeaponCrosshair? crosshair;

    protected override void OnLateFrame()
    {
        if (gun is null || crosshair is null) return;
        if (!gun.IsActive || crosshair.mainCamera is null)
        {
            Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        var toAim = crosshair.AimPoint - Transform.Position;
        if (toAim.LengthSquared() > 1e-4f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toAim));
    }
}

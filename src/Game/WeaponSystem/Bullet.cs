using Roadhaven.Engine.Core;

namespace Orvanta.WeaponSystem;

/// <summary>A fired round: throws out its shells, fires its cores, and is removed after its time.</summary>
public sealed class Bullet : Behaviour, IBullet
{
    public BulletShell[] bulletShells = [];
    public BulletCore[] bulletCores = [];
    public bool autoDestroy = true;
    public float duration = 3f;

    public void Shot(float force)
    {
        foreach (var shell in bulletShells) shell.ThrowCase();
        foreach (var core in bulletCores) core.Fire(force);
        if (autoDestroy) Destroy(SceneObject, duration);
    }
}

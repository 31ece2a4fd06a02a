namespace Orvanta.WeaponSystem;

/// <summary>Something a barrel can shoot.</summary>
public interface IBullet
{
    void Shot(float force);
}

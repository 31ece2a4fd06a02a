namespace Orvanta.WeaponSystem;

/// <summary>A bullet left the barrel.</summary>
public delegate void BulletFireCallback(Bullet bullet);

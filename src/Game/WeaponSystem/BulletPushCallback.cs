namespace Orvanta.WeaponSystem;

/// <summary>A bullet was pushed into the barrel.</summary>
public delegate void BulletPushCallback(Bullet bullet);

using Orvanta.WeaponSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>Shows a bright flash at the muzzle for a blink and throws a puff of sparks on every shot.</summary>
public sealed class MuzzleFlash : Behaviour
{
    public GunBarrel? barrel;

    /// <summary>The flash's object at the muzzle (glow and flame), hidden between shots.</summary>
    public SceneObject? flash;

    /// <summary>The flame: a ribbon from the muzzle along the shot.</summary>
    public LineRenderer? flame;

    public float flameLength = 0.35f;
    public ParticleSystem? sparks;
    public float flashSeconds = 0.05f;

    private float _secondsLeft;

    /// <summary>Whether the flash shows now.</summary>
    public bool IsShowing => _secondsLeft > 0f;

    protected override void OnWake() => flash?.SetActive(false);

    protected override void OnEnable()
    {
        if (barrel is not null) barrel.OnBulletFire += OnFire;
    }

    protected override void OnDisable()
    {
        if (barrel is not null) barrel.OnBulletFire -= OnFire;
        Hide();
    }

    protected override void OnFrame()
    {
        if (_secondsLeft <= 0f) return;
        _secondsLeft -= Time.DeltaTime;
        if (_secondsLeft <= 0f) Hide();
    }

    private void OnFire(Bullet bullet)
    {
        var muzzle = barrel!.barrelPoint ?? barrel.Transform;
        if (flame is not null)
        {
            flame.PositionCount = 2;
            flame.SetPosition(0, muzzle.Position);
            flame.SetPosition(1, muzzle.Position + muzzle.Forward * flameLength);
        }
        flash?.SetActive(true);
        sparks?.Play();
        _secondsLeft = flashSeconds;
    }

    private void Hide()
    {
        _secondsLeft = 0f;
        flash?.SetActive(false);
        sparks?.Stop();
    }
}

using System.Numerics;
using Orvanta.WeaponSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>Draws a fading line along each shot, from the muzzle to where the bullet struck or, on a miss, to its reach.</summary>
public sealed class BulletTracer : Behaviour
{
    public GunBarrel? barrel;
    public LineRenderer? line;
    public float showSeconds = 0.08f;

    /// <summary>The tracer starts this far ahead of the muzzle, so it does not cover the flash.</summary>
    public float muzzleGap = 0.4f;

    private Color _color;
    private float _secondsLeft;

    protected override void OnWake()
    {
        if (line is null) return;
        _color = line.Color;
        line.Enabled = false;
    }

    protected override void OnEnable()
    {
        if (barrel is not null) barrel.OnBulletFire += OnFire;
    }

    protected override void OnDisable()
    {
        if (barrel is not null) barrel.OnBulletFire -= OnFire;
        _secondsLeft = 0f;
        if (line is not null) line.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (_secondsLeft <= 0f || line is null) return;
        _secondsLeft -= Time.DeltaTime;
        line.Color = _color.WithAlpha(_color.A * Math.Max(0f, _secondsLeft / showSeconds));
        if (_secondsLeft <= 0f) line.Enabled = false;
    }

    private void OnFire(Bullet bullet)
    {
        if (line is null || bullet.bulletCores.Length == 0) return;
        var core = bullet.bulletCores[0];
        var start = core.fireStartPoint;
        var forward = core.Transform.Forward;
        var end = core.HitPoint ?? start + forward * barrel!.fireForce;
        var length = Vector3.Distance(start, end);
        if (length <= muzzleGap) return;
        line.PositionCount = 2;
        line.SetPosition(0, start + (end - start) / length * muzzleGap);
        line.SetPosition(1, end);
        line.Color = _color;
        line.Enabled = true;
        _secondsLeft = showSeconds;
    }
}

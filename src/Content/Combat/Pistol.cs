using System.Numerics;
using Orvanta.Halvor;
using Orvanta.WeaponSystem;
using Roadhaven.Content.World;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.Combat;

namespace Roadhaven.Content.Combat;

/// <summary>The pistol the character carries: twelve rounds, 25 damage a shot within 60 m, a short reload.</summary>
public static class Pistol
{
    public const int Capacity = 12;
    public const float FireForce = 60f;

    /// <summary>Damage of one shot: the multiplier times the fire force.</summary>
    public const float ShotDamage = 25f;

    private const float ReloadSeconds = 1.2f;

    private const string TemplateName = "Pistol";

    /// <summary>Where the pistol sits in the right hand.</summary>
    public static readonly Vector3 GripOffset = new(0f, -0.06f, 0.02f);

    /// <summary>The pistol as weapon data; its template is registered by <see cref="Register"/>.</summary>
    public static readonly WeaponData Data = new(TemplateName) { Template = new AssetRef<ObjectTemplate>(TemplateName) };

    /// <summary>Registers the template the character's weapon spawner loads; its aim and rounds pass through <paramref name="ignoredLayers"/>.</summary>
    public static void Register(int ignoredLayers) =>
        Assets.Register(TemplateName, () => new ObjectTemplate(TemplateName, root => Assemble(root, ignoredLayers)));

    /// <summary>Builds the pistol at once in <paramref name="hand"/>, without a spawner; returns the weapon object.</summary>
    public static SceneObject Build(Transform hand, int ignoredLayers)
    {
        var weapon = new SceneObject(TemplateName, hand);
        weapon.Transform.LocalPosition = GripOffset;
        Assemble(weapon, ignoredLayers);
        return weapon;
    }

    private static void Assemble(SceneObject weapon, int ignoredLayers)
    {
        Part(weapon.Transform, new Vector3(0f, 0f, 0.08f), new Vector3(0.04f, 0.07f, 0.2f), Color.FromHex("#2B2E33"));
        Part(weapon.Transform, new Vector3(0f, -0.07f, 0f), new Vector3(0.035f, 0.11f, 0.05f), Color.FromHex("#3B3F45"));

        var muzzle = new SceneObject("Muzzle", weapon.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.01f, 0.2f);
        var crosshair = muzzle.AddComponent<WeaponCrosshair>(c => c.aimMask = ~ignoredLayers);

        var barrel = weapon.AddComponent<GunBarrel>(b =>
        {
            b.fireForce = FireForce;
            b.barrelPoint = muzzle.Transform;
        });
        var magazine = weapon.AddComponent<GunMagazine>(m =>
        {
            m.BulletCount = Capacity;
            m.BulletCapacity = Capacity;
            m.ReloadDuration = ReloadSeconds;
            m.bullet = BulletTemplate(ignoredLayers);
        });
        var trigger = weapon.AddComponent<GunFireTrigger>(t =>
        {
            t.fireType = FireType.OneTime;
            t.gunBarrel = barrel;
        });
        var pusher = weapon.AddComponent<GunBulletPusher>(p =>
        {
            p.barrel = barrel;
            p.magazine = magazine;
            p.pushDuration = 0.15f;
        });
        var gun = weapon.AddComponent<Gun>(g =>
        {
            g.barrel = barrel;
            g.magazine = magazine;
            g.fireTrigger = trigger;
            g.bulletPusher = pusher;
        });
        // After the pusher, so a shot's push has started before the reloader looks.
        weapon.AddComponent<GunAutoReloader>(r => r.gun = gun);
        weapon.AddComponent<GunFireAudio>(a =>
        {
            a.delay = 0f;
            a.barrel = barrel;
            a.source = Source(weapon, GunSounds.Shot);
        });
        weapon.AddComponent<GunReloadAudio>(a =>
        {
            a.magazine = magazine;
            a.source = Source(weapon, GunSounds.Reload);
        });
        weapon.AddComponent<EmptyGunClick>(c =>
        {
            c.gun = gun;
            c.source = Source(weapon, GunSounds.Empty);
        });
        weapon.AddComponent<GunAnimator>(a => a.gun = gun);
        weapon.AddComponent<GunInputs>(i => i.gun = gun);
        weapon.AddComponent<WeaponAimHold>(h =>
        {
            h.gun = gun;
            h.crosshair = crosshair;
        });
        ShotEffects(weapon, barrel, muzzle.Transform);
    }

    /// <summary>The flash at the muzzle (a glow, a flame and sparks) and the tracer along each shot.</summary>
    private static void ShotEffects(SceneObject weapon, GunBarrel barrel, Transform muzzle)
    {
        var flash = new SceneObject("Muzzle Flash", muzzle);
        Part(flash.Transform, new Vector3(0f, 0f, 0.05f), new Vector3(0.09f, 0.09f, 0.12f), Color.FromHex("#FFE7A0"), PrimitiveType.Sphere);
        var flame = flash.AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.12f;
            l.Color = Color.FromHex("#FFB347");
        });
        var sparks = new SceneObject("Muzzle Sparks", muzzle).AddComponent<ParticleSystem>(p =>
        {
            p.StartColor = Color.FromHex("#FFD36B");
            p.StartSpeed = 6f;
            p.StartLifetime = 0.12f;
            p.StartSize = 0.02f;
            p.EmissionRate = 400f;
            p.ConeAngle = 25f;
            p.GravityModifier = 0f;
            p.MaxParticles = 24;
        });
        weapon.AddComponent<MuzzleFlash>(f =>
        {
            f.barrel = barrel;
            f.flash = flash;
            f.flame = flame;
            f.sparks = sparks;
        });
        var tracer = new SceneObject("Tracer", weapon.Transform).AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.025f;
            l.Color = Color.FromHex("#FFF1C4").WithAlpha(0.85f);
        });
        weapon.AddComponent<BulletTracer>(t =>
        {
            t.barrel = barrel;
            t.line = tracer;
        });
    }

    private static AudioSource Source(SceneObject weapon, AudioClip clip) => weapon.AddComponent<AudioSource>(s =>
    {
        s.Clip = clip;
        s.SpatialBlend = 0.6f;
    });

    /// <summary>A round: one core that hits by a ray within the fire force, else flies and hits by collision.</summary>
    private static ObjectTemplate BulletTemplate(int ignoredLayers) => new("Pistol Bullet", root =>
    {
        var core = new SceneObject("Core", root.Transform) { Layer = BulletLayer };
        core.AddComponent<SphereCollider>(c => c.Radius = 0.02f);
        core.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 1f;
            r.UseGravity = false;
        });
        var bulletCore = core.AddComponent<BulletCore>(c =>
        {
            c.damageMultiplier = ShotDamage / FireForce;
            c.damageLayer = ~(ignoredLayers | (1 << BulletLayer));
            c.surfaceParticles = CombatKinds.SurfaceParticles;
            c.damageableTypes = [CombatKinds.Target];
        });
        Part(core.Transform, Vector3.Zero, new Vector3(0.03f, 0.03f, 0.5f), Color.FromHex("#FFE9A8"));
        root.AddComponent<Bullet>(b =>
        {
            b.bulletCores = [bulletCore];
            b.duration = 1.5f;
        });
    });

    /// <summary>Bullets fly on their own layer, which the character and other bullets' rays ignore.</summary>
    private const int BulletLayer = 10;

    private static void Part(Transform parent, Vector3 position, Vector3 scale, Color color, PrimitiveType shape = PrimitiveType.Cube) =>
        PrimitivePart.Add(parent, "Part", shape, position, scale, color);
}

/*
 * Builds static target layouts out of two kinds of object: blocks, which only stop things, and
 * targets, which also carry health. TestRange and TownTargets place everything relative to a root
 * at the given origin. Bottle, Barrel and Board choose size, colour, surface and health, and
 * Target turns those into a collider, a visual and the damage components. A hit reaches the
 * DamageableCollider, DamageToHealth links that to the Health, and TargetReaction holds the visual
 * and collider it acts on.
 */
using System.Numerics;
using Orvanta.DamageSystem;
using Orvanta.HealthSystem;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.Combat;

namespace Roadhaven.Content.Combat;

/// <summary>Targets that take hits on their health and show particles by surface: glass bottles, metal barrels, wooden boards.</summary>
public static class ShootingTargets
{
    /// <summary>The test map's range: a table of bottles, a row of barrels and boards, facing the shooter standing south of them.</summary>
    public static void TestRange(Vector3 origin)
    {
        var root = new SceneObject("Shooting Range");
        root.Transform.Position = origin;
        Block(root.Transform, "Range Table", new Vector3(0f, 0.45f, 0f), new Vector3(6f, 0.9f, 0.8f), Color.FromHex("#7A5A3A"));
        // The table is centred at 0.45 and 0.9 tall, so its top is at 0.9, the bottles' foot
        // height. They stand from x = -2.4 to 2.4 on a table reaching 3 either way; change the
        // table and these numbers must follow.
        for (var i = 0; i < 5; i++) Bottle(root.Transform, new Vector3(-2.4f + i * 1.2f, 0.9f, 0f));
        for (var i = 0; i < 3; i++) Barrel(root.Transform, new Vector3(-3f + i * 3f, 0f, 5f));
        for (var i = 0; i < 3; i++) Board(root.Transform, new Vector3(-4.5f + i * 4.5f, 0f, 10f));
        Block(root.Transform, "Range Backstop", new Vector3(0f, 2f, 13f), new Vector3(14f, 4f, 0.5f), Color.FromHex("#6C6F73"));
    }

    /// <summary>A few targets behind the town's service lot: bottles on a crate, a barrel and a board.</summary>
    public static void TownTargets(Vector3 origin)
    {
        var root = new SceneObject("Town Targets");
        root.Transform.Position = origin;
        Block(root.Transform, "Crate", new Vector3(0f, 0.4f, 0f), new Vector3(1.6f, 0.8f, 0.8f), Color.FromHex("#8A6A44"));
        // 0.8 is the crate's top: centre 0.4 plus half its height of 0.8.
        Bottle(root.Transform, new Vector3(-0.5f, 0.8f, 0f));
        Bottle(root.Transform, new Vector3(0.5f, 0.8f, 0f));
        Barrel(root.Transform, new Vector3(2.5f, 0f, 0f));
        Board(root.Transform, new Vector3(-3f, 0f, 0f));
    }

    /// <summary>
    /// With 10 health, one pistol shot of 25 damage is enough.
    /// </summary>
    public static SceneObject Bottle(Transform parent, Vector3 foot) =>
        Target(parent, "Bottle", foot, new Vector3(0.16f, 0.4f, 0.16f), Color.FromHex("#4FA36B").WithAlpha(0.85f), CombatKinds.Glass, 10f);

    /// <summary>
    /// At 25 damage a shot, 150 health takes six hits, half a pistol magazine.
    /// </summary>
    public static SceneObject Barrel(Transform parent, Vector3 foot) =>
        Target(parent, "Barrel", foot, new Vector3(0.7f, 1.1f, 0.7f), Color.FromHex("#B23A2E"), CombatKinds.Metal, 150f);

    /// <summary>
    /// At 25 damage a shot, 75 health takes three hits.
    /// </summary>
    public static SceneObject Board(Transform parent, Vector3 foot) =>
        Target(parent, "Board", foot, new Vector3(1.6f, 1.8f, 0.12f), Color.FromHex("#C89B62"), CombatKinds.Wood, 75f);

    /// <summary>
    /// Takes the foot position, not the centre, so callers can pass the height of whatever the
    /// target stands on.
    /// </summary>
    private static SceneObject Target(Transform parent, string name, Vector3 foot, Vector3 size, Color color, SurfaceType surface, float health)
    {
        var target = new SceneObject(name, parent);
        target.Transform.LocalPosition = foot + new Vector3(0f, size.Y / 2f, 0f);
        var box = target.AddComponent<BoxCollider>(c => c.Size = size);
        var visual = new SceneObject("Visual", target.Transform);
        // The shape follows from the surface: metal and glass become cylinders, any other surface
        // a cube. The collider is a box in both cases.
        var round = surface == CombatKinds.Metal || surface == CombatKinds.Glass;
        // The cylinder primitive stands two units tall.
        visual.Transform.LocalScale = round ? size with { Y = size.Y / 2f } : size;
        visual.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(round ? PrimitiveType.Cylinder : PrimitiveType.Cube);
            r.Material.Color = color;
        });
        var damageable = target.AddComponent<DamageableCollider>(d =>
        {
            // Must be a kind listed in the pistol round's damageableTypes, which names this same
            // one.
            d.type = CombatKinds.Target;
            d.surfaceType = surface;
        });
        var life = target.AddComponent<Health>(h =>
        {
            h.MaxValue = health;
            h.Set(health);
        });
        target.AddComponent<DamageToHealth>(d =>
        {
            d.damageable = damageable;
            d.health = life;
        });
        target.AddComponent<TargetReaction>(r =>
        {
            r.health = life;
            r.visual = visual;
            r.hitBox = box;
        });
        return target;
    }

    /// <summary>
    /// Position is the block's centre, unlike a target's foot. Only the visual is scaled, so the
    /// collider's size stays in metres.
    /// </summary>
    private static void Block(Transform parent, string name, Vector3 centre, Vector3 size, Color color)
    {
        var block = new SceneObject(name, parent);
        block.Transform.LocalPosition = centre;
        block.AddComponent<BoxCollider>(c => c.Size = size);
        PrimitivePart.Add(block.Transform, "Visual", PrimitiveType.Cube, Vector3.Zero, size, color);
    }
}

/*
 * Tests the player's pistol from spawning to firing, reloading and putting away. The first tests
 * build the full character with ground and camera and use mouse and keyboard input, since aiming
 * also changes how the body turns. Later ones build the pistol alone, so firing, chambering and
 * reloading can be checked without a character. The last covers the spawner and its group, which
 * hand a weapon over to the character.
 */
using System.Numerics;
using Orvanta.Dunmere;
using Orvanta.Halvor;
using Orvanta.HealthSystem;
using Orvanta.WeaponSystem;
using Roadhaven.Content.Character;
using Roadhaven.Content.Combat;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.Combat;

namespace Roadhaven.Game.Tests.Combat;

public sealed class CharacterPistolTests
{
    /// <summary>
    /// Builds the setting the character needs, with the camera in place before the character. The
    /// ground box is 1 high and centred at -0.5, so its top lies at 0, just below the character's
    /// start at 0.05. The second of stepping lets the character land and the pistol spawn.
    /// </summary>
    private static SceneObject Character(TestHost host)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 1f, 200f));
        // The view's centre is what the muzzle turns toward.
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraBrain>();
        var character = PlayerCharacter.Build(new Vector3(0f, 0.05f, 0f));
        host.Step(1f);
        return character;
    }

    [Fact]
    public void The_character_gets_its_pistol_from_the_spawner_and_a_shot_flashes_and_traces_to_the_board_it_hurts()
    {
        using var host = new TestHost();
        // The board stands 12 units ahead in the direction of fire, which the tracer's end point
        // is compared with later.
        var board = ShootingTargets.Board(new SceneObject("Range").Transform, new Vector3(0f, 0f, 12f));
        var character = Character(host);
        var guns = character.GetComponent<PlayerGunManager>()!;
        Assert.True(guns.HasActiveGun);
        var weapon = guns.ActiveGun!.SceneObject;
        Assert.Same(weapon, character.GetComponentInChildren<WeaponSpawnerGroup>()!.LastSpawnedWeapon);
        // The gun is spawned in hand but not drawn, so the press below has to draw it as well as
        // fire.
        Assert.False(guns.ActiveGun.IsActive);

        // Fire aims first, then shoots in the same press.
        InputSystem.Mouse.LeftButton.SetValue(Vector2.UnitX);
        host.Step();
        InputSystem.Mouse.LeftButton.SetValue(Vector2.Zero);

        var flash = weapon.GetComponent<MuzzleFlash>()!;
        var tracer = weapon.GetComponent<BulletTracer>()!.line!;
        var health = board.GetComponent<Health>()!;
        Assert.True(guns.ActiveGun.IsActive);
        Assert.True(tracer.Enabled);
        // One press costs the board the damage of exactly one shot.
        Assert.Equal(health.MaxValue - Pistol.ShotDamage, health.Value, 3);
        Assert.True(flash.IsShowing);
        Assert.True(flash.flash!.ActiveInHierarchy);
        // The tracer ends on the board's face, not at the gun's reach.
        Assert.InRange(tracer.Positions[1].Z, 11.9f, 12f);

        // Long enough for flash and tracer to switch off and for the next round to be chambered.
        // The total starts at the capacity with one round already in the barrel; one is fired and
        // another moves up, which leaves capacity - 2 in the magazine and 1 in the barrel.
        host.Step(0.2f);
        Assert.False(flash.flash.ActiveInHierarchy);
        Assert.False(tracer.Enabled);
        // The next round is chambered from the magazine.
        Assert.Equal($"{Pistol.Capacity - 2} / {Pistol.Capacity} +1", character.GetComponentInChildren<AmmoCounter>()!.label!.Text);

        // Aiming turns the body with the camera; putting the gun away gives back turning toward the walk.
        var rotation = character.GetComponent<CharacterRotation>()!;
        Assert.Equal(RotationType.FollowCameraYaw, rotation.rotationType);
        InputSystem.Mouse.RightButton.SetValue(Vector2.UnitX);
        host.Step();
        InputSystem.Mouse.RightButton.SetValue(Vector2.Zero);
        // A second frame after the release lets the change of state reach the body's rotation
        // before it is read.
        host.Step();
        Assert.False(guns.ActiveGun.IsActive);
        Assert.Equal(RotationType.FollowInputDirection, rotation.rotationType);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_photo_click_draws_the_gun_but_the_body_holds_still_until_the_photo_camera_closes()
    {
        using var host = new TestHost();
        var character = Character(host);
        // Turns the body 90 degrees away from its starting direction, so a wrong turn toward the
        // camera would show in the angle.
        character.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        host.Step();
        InputSystem.Keyboard.SetKey(Key.P, true);
        host.Step();
        InputSystem.Keyboard.SetKey(Key.P, false);
        InputSystem.Mouse.LeftButton.SetValue(Vector2.UnitX);
        host.Step();
        InputSystem.Mouse.LeftButton.SetValue(Vector2.Zero);
        // Gives the body half a second in which it could turn; the gun is drawn and the aim camera
        // is active, yet the yaw must still be 90.
        host.Step(0.5f);

        var rotation = character.GetComponent<CharacterRotation>()!;
        Assert.True(character.GetComponent<CharacterCameraManager>()!.IsAimCameraActive);
        Assert.NotEqual(RotationType.FollowCameraYaw, rotation.rotationType);
        Assert.Equal(90f, character.Transform.EulerAngles.Y, 1);

        InputSystem.Keyboard.SetKey(Key.Escape, true);
        host.Step();
        InputSystem.Keyboard.SetKey(Key.Escape, false);
        host.Step();
        // Closing the photo camera lets the pending aim take effect without another click.
        Assert.Equal(RotationType.FollowCameraYaw, rotation.rotationType);
    }

    [Fact]
    public void A_miss_traces_to_the_guns_reach()
    {
        using var host = new TestHost();
        var hand = new SceneObject("Hand");
        hand.Transform.Position = new Vector3(0f, 1f, 0f);
        var gun = Pistol.Build(hand.Transform, 0).GetComponent<Gun>()!;
        gun.SetActive(true);
        // Time for the activated gun to become ready, so that the pull below fires a round.
        host.Step(0.5f);
        gun.fireTrigger!.Pull();
        var tracer = gun.GetComponent<BulletTracer>()!.line!;
        Assert.True(tracer.Enabled);
        // With nothing to hit, the tracer runs from the barrel point over a distance equal to the
        // fire force, which thus also sets the gun's reach.
        Assert.Equal(Pistol.FireForce, Vector3.Distance(gun.barrel!.barrelPoint!.Position, tracer.Positions[1]), 1);
    }

    [Fact]
    public void The_guns_keyboard_shortcuts_fire_while_control_is_held_reload_on_R_and_push_on_E()
    {
        using var host = new TestHost();
        var gun = Pistol.Build(new SceneObject("Hand").Transform, 0).GetComponent<Gun>()!;
        gun.SetActive(true);
        host.Step(0.5f);
        // Sets the key and runs one frame, so the gun has reacted to the change by the time the
        // next assertion runs.
        void Hold(Key key, bool down)
        {
            InputSystem.Keyboard.SetKey(key, down);
            host.Step();
        }

        Hold(Key.LeftCtrl, true);
        Assert.True(gun.fireTrigger!.IsPulling);
        // Read right after the shot, before another round has been chambered, so the barrel is
        // empty.
        Assert.False(gun.barrel!.HasBullet());
        Hold(Key.LeftCtrl, false);
        Assert.False(gun.fireTrigger.IsPulling);

        Hold(Key.E, true);
        Hold(Key.E, false);
        // The push may still be under way or may already have put a round in the barrel by the
        // second frame; either shows that E worked.
        Assert.True(gun.bulletPusher!.IsPushing || gun.barrel.HasBullet());
        host.Step(0.5f);

        Hold(Key.R, true);
        Hold(Key.R, false);
        Assert.True(gun.magazine!.IsReloading());
        // Lets the reload run to its end. The chambered round is not counted in the magazine, so
        // the gun then holds capacity + 1 rounds.
        host.Step(2f);
        // The reload kept the chambered round and filled the magazine.
        Assert.Equal(Pistol.Capacity, gun.magazine.BulletCount);
        Assert.True(gun.barrel.HasBullet());
    }

    /// <summary>
    /// The kind selects between the two templates of the same weapon data: the default one or the
    /// preview one.
    /// </summary>
    [Theory]
    [InlineData(WeaponSpawner.SpawnType.Default, "Carried")]
    [InlineData(WeaponSpawner.SpawnType.Preview, "Shown")]
    public void A_weapon_spawner_spawns_the_template_its_kind_names(WeaponSpawner.SpawnType kind, string expected)
    {
        using var host = new TestHost();
        // The asset references below look templates up by these names, and the object's name then
        // tells which one was spawned.
        Assets.Register("Carried", () => new ObjectTemplate("Carried", _ => { }));
        Assets.Register("Shown", () => new ObjectTemplate("Shown", _ => { }));
        var data = new WeaponData("Test Weapon")
        {
            Template = new AssetRef<ObjectTemplate>("Carried"),
            PreviewTemplate = new AssetRef<ObjectTemplate>("Shown"),
        };
        var root = new SceneObject("Group");
        var spawner = new SceneObject("Spawner", root.Transform).AddComponent<WeaponSpawner>(s =>
        {
            s.spawnType = kind;
            s.weaponData = data;
        });
        var group = root.AddComponent<WeaponSpawnerGroup>();
        var changed = new List<SceneObject>();
        // Subscribed before the first frame, because the spawn happens during stepping and the
        // event would otherwise be missed.
        group.OnWeaponChanged += changed.Add;
        host.Step(0.1f);
        Assert.Equal(expected, spawner.SpawnedObject!.Name);
        // One spawn raises the event once, with the very object that the spawner and the group
        // report.
        Assert.Equal([spawner.SpawnedObject], changed);
        Assert.Same(spawner.SpawnedObject, group.LastSpawnedWeapon);
    }
}

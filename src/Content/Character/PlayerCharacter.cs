/*
 * Assembles the on-foot player by adding components to one root object and handing each the
 * earlier ones it works with, so the order of steps in Assemble follows those references. Build
 * assembles a root at once, while Spawner places a spawner that refers to the template by name, so
 * Register must have run before that template is loaded. The input controller is wired to
 * movement, rotation, jump and cameras, and the character animator to the same movement, body and
 * jump. Weapons, on-foot display, photo camera and interaction prompts are attached last because
 * they use the rig, cameras, health or guns made before them.
 */
using System.Numerics;
using Orvanta.CharacterIK;
using Orvanta.Dunmere;
using Orvanta.Halvor;
using Orvanta.HealthSystem;
using Orvanta.InteractionSystem;
using Orvanta.WeaponSystem;
using Roadhaven.Content.Checkpoints;
using Roadhaven.Content.Combat;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Physics;
using Roadhaven.Content.UI;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Combat;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Character;

/// <summary>
/// The player on foot: the humanoid with its capsule mover, controller, animator, footsteps, look-at and third-person
/// camera, hidden while driving and stepping out at the car's exit point. Used on every map.
/// </summary>
public static class PlayerCharacter
{
    /// <summary>The layer of the character's capsule, which its own ground check and camera ignore.</summary>
    public const int CharacterLayer = 9;

    /// <summary>The default setup: move along the facing, turn toward the input seen from the camera, look where the camera looks.</summary>
    public static readonly CharacterSetup ThirdPerson = new("Third Person")
    {
        EnableCharacterLookIK = true,
        CharacterMovementDirection = MovementDirection.OnlyForward,
        CharacterRotationType = RotationType.FollowInputDirection,
    };

    /// <summary>
    /// One constant is both the key Register stores the template under and the key Spawner refers
    /// to, so the two cannot drift apart; it also names the root in Build.
    /// </summary>
    private const string Name = "Player Character";
    private const float Height = 1.8f;

    /// <summary>Registers the character's template, which <see cref="Spawner"/> loads.</summary>
    public static void Register() => Assets.Register(Name, static () => new ObjectTemplate(Name, Assemble));

    /// <summary>Places a spawner that brings the character in standing at <paramref name="position"/>.</summary>
    public static CharacterSpawner Spawner(Vector3 position)
    {
        var spawner = new SceneObject("Player Character Spawner");
        spawner.Transform.Position = position;
        // Only a reference by name is stored here; the template itself is not built by this call.
        return spawner.AddComponent<CharacterSpawner>(s =>
            s.character = new CharacterData(Name) { Template = new AssetRef<ObjectTemplate>(Name) });
    }

    /// <summary>Builds the character standing at <paramref name="position"/> at once, without a spawner; returns its root.</summary>
    public static SceneObject Build(Vector3 position)
    {
        var root = new SceneObject(Name);
        // The position is set before Assemble, so the components are added to a root that already
        // stands in its place.
        root.Transform.Position = position;
        Assemble(root);
        return root;
    }

    /// <summary>
    /// Shared by the template and Build, so both give the same character. It expects a bare root,
    /// as it adds every component itself and looks for none already there.
    /// </summary>
    private static void Assemble(SceneObject root)
    {
        root.Layer = CharacterLayer;
        var mover = root.AddComponent<CharacterMover>(m =>
        {
            m.Radius = 0.3f;
            m.Height = Height;
            // The centre sits at half the height, 0.9, so the capsule spans 0 to 1.8 above the
            // root and the root's origin is at the feet.
            m.Center = new Vector3(0f, Height / 2f, 0f);
            m.StepOffset = 0.35f;
            m.SlopeLimit = 45f;
        });
        // Every layer except the character's own and the car doors'. Without the first exclusion
        // the capsule could count as its own ground. The body and the footstep surface check share
        // this mask, so they agree on what ground is.
        var groundLayers = ~((1 << CharacterLayer) | (1 << CarTemplates.DoorLayer));
        var body = root.AddComponent<CharacterBody>(b =>
        {
            b.controller = mover;
            b.GroundLayers = groundLayers;
        });
        var jump = root.AddComponent<CharacterJumpMovement>(j => j.rigidbody = body);
        var movement = root.AddComponent<CharacterMovement>(m => m.controller = mover);

        // The pivot is the common point the four cameras follow, 1.45 above the feet.
        var pivot = new SceneObject("Camera Pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        var cameraPivot = pivot.AddComponent<CharacterCameraPivot>();
        // A child of the pivot, 12 units along its local Z, so turning the pivot swings the point
        // round and the look-at gets a target in the camera's direction.
        var lookPoint = new SceneObject("Look Point", pivot.Transform);
        lookPoint.Transform.LocalPosition = new Vector3(0f, 0f, 12f);
        var rotation = root.AddComponent<CharacterRotation>(r =>
        {
            r.cameraPivot = cameraPivot;
            r.rotationType = RotationType.FollowInputDirection;
        });
        // Each group pairs a normal camera with a closer, narrower aiming one. Both aim cameras
        // use the same numbers but are separate objects, so a change to the aiming view has to be
        // made in both groups.
        var cameras = root.AddComponent<CharacterCameraManager>(c => c.cameras =
        [
            new CharacterCameraManager.CameraGroup
            {
                groupName = "Third Person",
                defaultCamera = Camera(root, pivot.Transform, "Character Camera", 4.2f, new Vector3(0.45f, 0.25f, 0f), 60f),
                aimCamera = Camera(root, pivot.Transform, "Character Aim Camera", 1.8f, new Vector3(0.6f, 0.15f, 0f), 45f),
            },
            new CharacterCameraManager.CameraGroup
            {
                groupName = "Far",
                defaultCamera = Camera(root, pivot.Transform, "Character Far Camera", 7.5f, new Vector3(0f, 0.6f, 0f), 60f),
                aimCamera = Camera(root, pivot.Transform, "Character Far Aim Camera", 1.8f, new Vector3(0.6f, 0.15f, 0f), 45f),
            },
        ]);
        var controller = root.AddComponent<CharacterInputController>(c =>
        {
            c.movement = movement;
            c.rotation = rotation;
            c.cameraPivot = cameraPivot;
            c.jumpMovement = jump;
            c.cameraManager = cameras;
        });
        root.AddComponent<PlayerCharacterInputSystem>(i => i.inputController = controller);

        // The rig must exist before the animator that poses it and before the weapons, which hang
        // from its right hand bone.
        var rig = PlayerCharacterModel.Build(root.Transform);
        var animator = root.AddComponent<Animator>(a =>
        {
            a.Rig = rig;
            a.Controller = CharacterClips.Controller;
        });
        var characterAnimator = root.AddComponent<CharacterAnimator>(a =>
        {
            a.animator = animator;
            a.movement = movement;
            a.rigidbody = body;
            a.jumpMovement = jump;
        });
        var footsteps = root.AddComponent<AudioSource>(s =>
        {
            s.SpatialBlend = 1f;
            s.Volume = 0.7f;
        });
        // A second source keeps the thud apart from the steps, so the 0.7 footstep volume does not
        // apply to it.
        var landing = root.AddComponent<AudioSource>(s => s.SpatialBlend = 1f);
        var audio = root.AddComponent<CharacterAudioController>(a =>
        {
            a.animator = characterAnimator;
            a.footstepSource = footsteps;
            // The road row is the starting set; the FootstepSurface component below gets this same
            // audio controller along with all the rows.
            a.footstepClips = FootstepSounds.BySurface[FootstepSurface.Road];
            a.landingSource = landing;
            a.landingClip = FootstepSounds.Landing;
        });
        root.AddComponent<FootstepSurface>(f =>
        {
            f.audio = audio;
            f.surfaceClips = FootstepSounds.BySurface;
            f.groundLayers = groundLayers;
        });
        var lookIK = root.AddComponent<CharacterLookIK>(l =>
        {
            l.LookPoint = lookPoint.Transform;
            l.animator = animator;
        });
        var setups = root.AddComponent<CharacterSetupManager>(m =>
        {
            m.lookIK = lookIK;
            m.movement = movement;
            m.rotation = rotation;
        });
        // Activates ThirdPerson on start through the setup manager, which holds the look-at,
        // movement and rotation the setup concerns. Its rotation type matches the one given to the
        // rotation component above, so change both together.
        root.AddComponent<CharacterSetupActivator>(a =>
        {
            a.characterSetup = ThirdPerson;
            a.characterSetupManager = setups;
            a.activateOnStart = true;
        });

        var health = root.AddComponent<Health>();
        PlayerStats.Add(root);
        var guns = root.AddComponent<PlayerGunManager>(g =>
        {
            g.cameraManager = cameras;
            // Without a right hand bone the weapons hang from the root, so the character still
            // gets a pistol.
            g.weaponSpawnerGroup = Weapons(rig.GetBone(HumanBone.RightHand) ?? root.Transform);
        });
        root.AddComponent<PlayerWeaponInputController>(w =>
        {
            w.gunManager = guns;
            w.cameraManager = cameras;
        });
        OnFootHud.Build(root.Transform, health, guns);
        // The eye height of 1.6 is measured from the feet and is separate from the 1.45 camera
        // pivot. The returned camera goes to AimFacing, so this must come first.
        var photoCamera = PhotoCamera.Build(root, 1.6f);
        root.AddComponent<AimFacing>(a =>
        {
            a.cameraManager = cameras;
            a.rotation = rotation;
            a.photoCamera = photoCamera;
        });
        LootBoxes.LootBoxContent.EquipWalker(root);

        // The interactor covers both channels, while each prompt below shows just one. A new kind
        // of interactable needs its channel in this list as well as its own prompt.
        var interactor = root.AddComponent<CollisionInteractor>(i => i.interactables = [CarTemplates.DoorChannel, GateBarrier.ControlChannel]);
        root.AddComponent<OnFootPlayer>(p => p.interactor = interactor);
        Prompt(interactor, "Get In Prompt", CarTemplates.DoorChannel, InterfaceTexts.Text("get_in"));
        Prompt(interactor, "Gate Prompt", GateBarrier.ControlChannel, CheckpointTexts.Of("gate_toggle"));
    }

    /// <summary>The right hand's weapon spawner, which brings in the pistol.</summary>
    private static WeaponSpawnerGroup Weapons(Transform hand)
    {
        // Registered with every character, so one built without the game's content still gets its pistol.
        Pistol.Register((1 << CharacterLayer) | (1 << CarTemplates.DoorLayer));
        var group = new SceneObject("Weapons", hand);
        var spawner = new SceneObject("Pistol Spawner", group.Transform);
        // The offset is local to the group under the hand, so the grip stays in place as the arm
        // moves.
        spawner.Transform.LocalPosition = Pistol.GripOffset;
        spawner.AddComponent<WeaponSpawner>(s => s.weaponData = Pistol.Data);
        return group.AddComponent<WeaponSpawnerGroup>();
    }

    /// <summary>A prompt such as "F: get in" above the key hints while something of <paramref name="channel"/> is in reach, under no full-screen screen.</summary>
    private static void Prompt(CollisionInteractor interactor, string name, InteractableObjectData channel, LocalizedString text)
    {
        // Order 11 keeps the prompt beneath the photo screen, which uses 30.
        var canvas = ScreenCanvas(new SceneObject(name), sortingOrder: 11);
        canvas.SceneObject.AddComponent<DrivingScreenVisibility>();
        var prompt = Anchored(canvas, "Prompt", new Vector2(0f, 170f), new Vector2(620f, 72f), anchor: new Vector2(0.5f, 0f));
        Box(prompt, UIPalette.HudPanel, 18f);
        LocalizedText(Fill(prompt, "Text", 8f), text, 34f, UIPalette.HudText, TextAlignment.MiddleCenter).FontStyle = FontStyle.Bold;
        // The component sits on the canvas and is given the panel inside it, so the panel can be
        // switched off without also switching off the component that has to show it again.
        canvas.SceneObject.AddComponent<InteractionPrompt>(p =>
        {
            p.interactor = interactor;
            p.prompt = prompt.SceneObject;
            p.channel = channel;
        });
    }

    /// <summary>
    /// Makes one virtual camera that follows the pivot by reference. Its object is a child of the
    /// root, not of the pivot, so it does not inherit the pivot's turning through the hierarchy.
    /// </summary>
    private static SceneObject Camera(SceneObject root, Transform pivot, string name, float distance, Vector3 shoulder, float fieldOfView)
    {
        var view = new SceneObject(name, root.Transform);
        view.AddComponent<ThirdPersonFollow>(f =>
        {
            f.CameraDistance = distance;
            f.ShoulderOffset = shoulder;
            f.Damping = new Vector3(0.05f, 0.1f, 0.05f);
            // Skips the character's capsule and the door layer, so neither counts as an obstacle
            // between the camera and the player.
            f.ObstacleMask = ~((1 << CharacterLayer) | (1 << CarTemplates.DoorLayer));
        });
        view.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 10;
            v.Follow = pivot;
            v.FieldOfView = fieldOfView;
        });
        // Returned switched off, for the camera manager to hold. All of these cameras have
        // priority 10, so priority alone could not choose between two that were active together.
        view.SetActive(false);
        return view;
    }
}

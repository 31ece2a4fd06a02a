/*
 * Checks the on-foot character piece by piece: movement, jumping, steps and walls, camera groups,
 * input maps, footstep events and looking at a point. Tests that need a body call Character, which
 * lays a floor, builds the player character and lets it land; the rest use bare objects or input
 * wrappers. Input is set on the shared InputSystem devices and takes effect in the next host.Step,
 * so values are read after stepping. Expected numbers depend on simulated time, so changing a step
 * length usually means changing the expectation too.
 */
using System.Numerics;
using Orvanta.CharacterIK;
using Orvanta.Dunmere;
using Roadhaven.Content.Character;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Tessil.Halvor;
using Tessil.InGameCameraSystem;

namespace Roadhaven.Game.Tests.Dunmere;

public sealed class CharacterControllerTests
{
    /// <summary>
    /// Position is the centre of the box, not its top: the floor used by Character lies at Y -0.5
    /// with height 1, so its surface is at Y 0.
    /// </summary>
    private static SceneObject Ground(Vector3 position, Vector3 size, string name = "Ground")
    {
        var ground = new SceneObject(name);
        ground.Transform.Position = position;
        ground.AddComponent<BoxCollider>(c => c.Size = size);
        return ground;
    }

    private static SceneObject Character(TestHost host, Vector3 at)
    {
        Ground(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        // A capsule spawned exactly touching the ground sticks in its own contact; start it a little above.
        var character = PlayerCharacter.Build(at + new Vector3(0f, 0.05f, 0f));
        // Half a second is enough to fall the last 0.05 and come to rest, so callers get a
        // grounded character.
        host.Step(0.5f);
        return character;
    }

    /// <summary>
    /// Speed is in units per second, while SpeedZ is the animator's scale: walking at 2 gives 1 and
    /// sprinting at 5.33 gives 2. Both ease in, so they are read a second or more after the key
    /// goes down.
    /// </summary>
    [Fact]
    public void Walking_and_sprinting_ease_to_their_speeds_and_the_animator_follows_with_the_parameters()
    {
        using var host = new TestHost();
        var character = Character(host, Vector3.Zero);
        var movement = character.GetComponent<CharacterMovement>()!;
        var animator = character.GetComponent<Animator>()!;
        Assert.Equal(1f, animator.GetFloat("MotionSpeed"));

        InputSystem.Keyboard.SetKey(Key.W, true);
        host.Step(1f);
        Assert.Equal(2f, movement.Speed, 0.01f);
        Assert.Equal(1f, movement.SpeedZ, 0.01f);
        Assert.Equal(1f, animator.GetFloat("MotionSpeed"), 0.01f);
        Assert.Equal(1f, animator.GetFloat("Speed Z"), 0.02f);
        var before = character.Transform.Position.Z;
        host.Step(1f);
        // Two units covered in one second at steady speed show that the body really moves as fast
        // as Speed claims.
        Assert.Equal(2f, character.Transform.Position.Z - before, 0.1f);

        InputSystem.Keyboard.SetKey(Key.LeftShift, true);
        host.Step(1.5f);
        Assert.Equal(5.33f, movement.Speed, 0.02f);
        Assert.Equal(2f, movement.SpeedZ, 0.01f);
        Assert.Equal(2f, animator.GetFloat("Speed Z"), 0.02f);
        Assert.Equal("Idle Walk Run Blend", animator.GetCurrentState(0)!.Name);
    }

    /// <summary>
    /// The handlers are attached after the character has landed, so the landing from its spawn
    /// height does not add an "enter" to the list.
    /// </summary>
    [Fact]
    public void A_jump_reaches_its_height_raises_its_events_in_order_and_lands()
    {
        using var host = new TestHost();
        var character = Character(host, Vector3.Zero);
        var body = character.GetComponent<CharacterBody>()!;
        var jump = character.GetComponent<CharacterJumpMovement>()!;
        var events = new List<string>();
        jump.OnJump += () => events.Add("jump");
        body.OnGroundExit += () => events.Add("exit");
        body.OnFreeFall += () => events.Add("fall");
        body.OnGroundEnter += () => events.Add("enter");
        var ground = character.Transform.Position.Y;
        var animator = character.GetComponent<Animator>()!;

        InputSystem.Keyboard.SetKey(Key.Space, true);
        // The jump flag in the animator is read after a single frame and must be clear again once
        // the character has landed.
        host.Step();
        InputSystem.Keyboard.SetKey(Key.Space, false);
        Assert.True(animator.GetBool("Jump"));
        var peak = ground;
        // Runs two seconds in single frames to catch the peak. Leaving at 6 units per second under
        // a pull of 15, the flight takes about 2 × 6 / 15 = 0.8 s, so the landing falls well
        // inside the loop.
        for (var i = 0; i < 120; i++)
        {
            host.Step(1f / 60f);
            peak = MathF.Max(peak, character.Transform.Position.Y);
        }
        // sqrt(1.2 × 2 × 15) = 6 units per second; a little less height for the frame steps and the drag.
        Assert.InRange(peak - ground, 1.05f, 1.25f);
        // Comparing the whole list checks the order and also that none of the four events is
        // raised twice.
        Assert.Equal(["jump", "exit", "fall", "enter"], events);
        Assert.True(body.IsGrounded);
        Assert.False(animator.GetBool("Jump"));

        // Within the timeout after landing a jump does nothing.
        jump.Jump();
        Assert.True(body.VerticalVelocity <= 0f || jump.jumpTimeoutDelta <= 0f);
    }

    [Fact]
    public void Steps_within_the_step_offset_are_climbed_and_walls_stop_even_a_sprint()
    {
        using var host = new TestHost();
        // The kerb spans Z 3 to 9 with its top at Y 0.3. The wall's near face is at Z 11.75 and it
        // is 3 high, far too tall to step onto.
        Ground(new Vector3(0f, 0.15f, 6f), new Vector3(4f, 0.3f, 6f), "Kerb");
        Ground(new Vector3(0f, 1.5f, 12f), new Vector3(6f, 3f, 0.5f), "Wall");
        var character = Character(host, Vector3.Zero);
        InputSystem.Keyboard.SetKey(Key.W, true);
        InputSystem.Keyboard.SetKey(Key.LeftShift, true);
        // At no more than 5.33 units per second the character gets at most 6.4 units far in 1.2 s,
        // so it is measured while still on the kerb.
        host.Step(1.2f);
        Assert.InRange(character.Transform.Position.Y, 0.25f, 0.35f);
        host.Step(4f);
        // Sprinting for 5.2 s would carry it more than 20 units without the wall. The lower bound
        // of 10 shows that it came up to the wall and did not get stuck at the kerb.
        Assert.True(character.Transform.Position.Z < 12f - 0.25f, $"The character went through the wall to z {character.Transform.Position.Z}.");
        Assert.True(character.Transform.Position.Z > 10f);
    }

    [Fact]
    public void Without_camera_groups_next_camera_logs_once_and_an_index_out_of_range_keeps_the_camera()
    {
        using var host = new TestHost();
        var manager = new SceneObject("Cameras").AddComponent<CharacterCameraManager>();
        manager.NextCamera();
        manager.NextCamera();
        // NextCamera was called twice, yet just one message may appear, so repeated key presses do
        // not flood the log.
        Assert.Single(host.Logs, l => l.Message.Contains("no camera groups"));
        Assert.Equal(0, manager.CurrentCamera);

        var groups = Enumerable.Range(0, 3).Select(i => new CharacterCameraManager.CameraGroup
        {
            defaultCamera = new SceneObject($"Default {i}"),
            aimCamera = new SceneObject($"Aim {i}"),
        }).ToArray();
        manager.cameras = groups;
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // Starts from camera 0 and wraps after the last of the three groups, which gives 1, 2,
            // 0 and then 1 again.
            manager.NextCamera();
            seen.Add(manager.CurrentCamera);
        }
        Assert.Equal([1, 2, 0, 1], seen);
        manager.SetAimCamera(true);
        // Aiming swaps cameras inside the current group 1 only: its aim camera goes on, the
        // default cameras are all off and the other groups stay dark.
        Assert.Equal([false, true, false], groups.Select(g => g.aimCamera!.ActiveSelf));
        Assert.All(groups, g => Assert.False(g.defaultCamera!.ActiveSelf));
        // Valid indices are 0 to 2. Index 7 is ignored without an exception, and the aim camera in
        // use stays on.
        manager.SetCamera(7);
        Assert.Equal(1, manager.CurrentCamera);
        Assert.True(groups[1].aimCamera!.ActiveSelf);
    }

    [Fact]
    public void Mouse_look_is_per_pixel_and_stick_look_is_per_second()
    {
        using var host = new TestHost();
        var character = Character(host, Vector3.Zero);
        var controller = character.GetComponent<CharacterInputController>()!;
        InputSystem.Mouse.Delta.SetValue(new Vector2(10f, 4f));
        host.Step(1f / 60f);
        // The mouse delta is halved and its Y flipped, so (10, 4) becomes (5, -2). The frame time
        // plays no part, as a delta already covers the movement of one frame.
        Assert.Equal(new Vector2(5f, -2f), controller.LookInput);
        // The mouse is set back to zero so that the next reading comes from the stick alone.
        InputSystem.Mouse.Delta.SetValue(Vector2.Zero);

        InputSystem.Gamepad.RightStick.SetValue(new Vector2(1f, 0f));
        host.Step(1f / 60f);
        Assert.Equal(10f * PlayerCharacterInputSystem.StickLookDegreesPerSecond / 60f, controller.LookInput.X, 0.01f);
        // A frame of 0.2 s is twelve times as long as one of 1/60 s, so the same stick position
        // must give twelve times the look input. That keeps the turning speed independent of the
        // frame rate.
        host.FrameSeconds = 0.2f;
        host.Step();
        Assert.Equal(10f * PlayerCharacterInputSystem.StickLookDegreesPerSecond * 0.2f, controller.LookInput.X, 0.01f);
    }

    [Fact]
    public void The_input_maps_raise_their_actions_and_shared_bindings_act_in_every_live_map()
    {
        using var host = new TestHost();
        var player = new Tessil.Dunmere.PlayerCharacterInputActions();
        var weapon = new PlayerWeaponInputActions();
        var camera = new InGameCameraInputs();
        var vehicle = new PlayerVehicleInputActions();
        // The four maps are live together on purpose: a binding used by several of them must reach
        // them all, with none swallowing the input.
        foreach (var wrapper in new InputActionWrapper[] { player, weapon, camera, vehicle }) wrapper.Enable();
        Assert.Equal(19, player.Bindings.Count());
        Assert.Equal("PS4 Controller", weapon.PS4ControllerScheme.Name);

        InputSystem.Keyboard.SetKey(Key.W, true);
        InputSystem.Keyboard.SetKey(Key.UpArrow, true);
        InputSystem.Keyboard.SetKey(Key.D, true);
        InputSystem.Mouse.Delta.SetValue(new Vector2(4f, 2f));
        host.Step();
        // W and the up arrow are both down, yet Y is 1 and not 2, so keys for the same direction
        // do not add up. The diagonal is (1, 1), not scaled to length 1.
        Assert.Equal(new Vector2(1f, 1f), player.Player.Move.ReadValue<Vector2>());
        Assert.Equal(new Vector2(2f, -1f), player.Player.Look.ReadValue<Vector2>());
        Assert.Equal(new Vector2(2f, -1f), camera.Default.Look.ReadValue<Vector2>());

        var jumps = 0;
        var reloads = 0;
        player.Player.Jump.Started += _ => jumps++;
        weapon.Weapon.Reload.Performed += _ => reloads++;
        InputSystem.Gamepad.Button("buttonWest")!.SetValue(1f);
        InputSystem.Keyboard.SetKey(Key.F, true);
        // One frame with both inputs down must raise one jump and one reload and also leave GetOff
        // pressed, which shows the maps working side by side.
        host.Step();
        Assert.Equal((1, 1), (jumps, reloads));
        Assert.True(vehicle.Vehicle.GetOff.IsPressed());
    }

    [Fact]
    public void The_walk_cycle_fires_footsteps_at_its_heel_strikes_with_the_clip_weight()
    {
        using var host = new TestHost();
        var clip = CharacterClips.GaitClip(CharacterClips.Walk);
        Assert.Equal([0f, 0.4f], clip.Events.Select(e => e.Time));
        var character = Character(host, Vector3.Zero);
        var steps = new List<(float Time, float Weight)>();
        var started = Roadhaven.Engine.Timing.Time.SinceStart;
        // The lambda captures the variable started, not its value, so setting it again further
        // down moves the zero point for later steps.
        character.GetComponent<CharacterAnimator>()!.onFootstep += e => steps.Add((Roadhaven.Engine.Timing.Time.SinceStart - started, e.ClipWeight));
        InputSystem.Keyboard.SetKey(Key.W, true);
        host.Step(1.5f);
        // Steps taken while the walk was still blending in are dropped, since their weights and
        // spacing are not steady.
        steps.Clear();
        started = Roadhaven.Engine.Timing.Time.SinceStart;
        host.Step(1.6f);
        // At a steady walk the walk clip weighs fully and a step falls every 0.4 s.
        var heavy = steps.Where(s => s.Weight > 0.9f).Select(s => s.Time).ToArray();
        // 1.6 s at one step per 0.4 s makes four. One more or less is allowed because the window
        // can begin anywhere in the cycle.
        Assert.InRange(heavy.Length, 3, 5);
        for (var i = 1; i < heavy.Length; i++) Assert.Equal(0.4f, heavy[i] - heavy[i - 1], 0.05f);
    }

    [Fact]
    public void The_look_at_weight_follows_the_setup_and_the_hook_runs_once_per_pass()
    {
        using var host = new TestHost();
        var character = Character(host, Vector3.Zero);
        var lookIK = character.GetComponent<CharacterLookIK>()!;
        var animator = character.GetComponent<Animator>()!;
        Assert.Equal(1f, lookIK.Weight);
        Assert.Equal(1f, animator.LookAtWeight);
        Assert.Equal((0.5f, 1f), (animator.LookAtBodyWeight, animator.LookAtHeadWeight));

        var manager = character.GetComponent<CharacterSetupManager>()!;
        manager.ChangeSetup(new CharacterSetup("No Look") { CharacterRotationType = RotationType.FollowCameraYaw });
        host.Step(0.2f);
        // The weight fades in a straight line: half is gone after 0.2 s, so 0.4 s takes it from 1
        // to 0. After 0.45 s in total it must rest at exactly 0 and not go below.
        Assert.Equal(0.5f, lookIK.Weight, 0.05f);
        host.Step(0.25f);
        Assert.Equal(0f, lookIK.Weight);
        Assert.Equal(RotationType.FollowCameraYaw, character.GetComponent<CharacterRotation>()!.rotationType);

        // The head turns toward a point to the right when the look-at is on.
        lookIK.Weight = 1f;
        manager.ChangeSetup(PlayerCharacter.ThirdPerson);
        lookIK.LookPoint = new SceneObject("Point") { Transform = { Position = new Vector3(5f, 1.6f, 5f) } }.Transform;
        host.Step();
        var head = animator.GetBoneTransform(HumanBone.Head)!;
        // Seen from the origin the point lies 45 degrees to the right of +Z. The check asks for
        // only 20, because the head need not face the point fully.
        Assert.True(GameMath.SignedAngle(character.Transform.Forward, head.Forward, Vector3.UnitY) > 20f);
    }

    /// <summary>
    /// The two angles lie on either side of the turning threshold: at 70 degrees the body must end
    /// up facing the point, at 50 it must not turn at all.
    /// </summary>
    [Theory]
    [InlineData(70f, true)]
    [InlineData(50f, false)]
    public void A_look_point_beyond_the_threshold_turns_the_whole_character(float degrees, bool turns)
    {
        using var host = new TestHost();
        var character = new SceneObject("Looker");
        var point = new SceneObject("Point");
        var radians = degrees * GameMath.Deg2Rad;
        // Places the point 10 units away, with 0 degrees along +Z and positive angles toward +X;
        // 70 degrees gives about (9.4, 0, 3.4).
        point.Transform.Position = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 10f;
        character.AddComponent<CharacterLookIK>(l =>
        {
            l.LookPoint = point.Transform;
            l.RotateToLookPoint = true;
        });
        host.Step(0.3f);
        host.Step(0.5f);
        var yaw = GameMath.SignedAngle(Vector3.UnitZ, character.Transform.Forward, Vector3.UnitY);
        if (turns) Assert.Equal(degrees, yaw, 2f);
        else Assert.Equal(0f, yaw, 0.01f);
    }
}

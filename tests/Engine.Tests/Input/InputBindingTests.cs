/*
 * Checks how raw device values become action values, through composites, processor chains,
 * competing bindings, binding groups and lookups. A test that reads input creates a TestHost
 * first, builds an InputActionAsset in code, enables it, writes raw values into the static
 * InputSystem devices and calls Step; the action is read after that step. PlayerMap supplies the
 * on-foot actions to the movement and look tests, and LookRows feeds the per-device look test. The
 * tests of processor parsing and of action lookup need no step.
 */
using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;

namespace Roadhaven.Engine.Tests.Input;

public sealed class InputBindingTests
{
    /// <summary>The on-foot "Player" map: a WASD and arrow 2D vector, the stick, and the three look bindings.</summary>
    private static (InputAction Move, InputAction Look) PlayerMap()
    {
        var map = new InputActionAsset("PlayerCharacterInputActions").AddMap("Player");
        var move = map.AddAction("Move", InputActionType.Value, "Vector2", initialStateCheck: true);
        // Mode 1 leaves a diagonal at (1, 1) instead of scaling it to length one. Naming a part
        // twice adds an alternative key for it, so W and the up arrow held together still read 1,
        // not 2.
        move.AddCompositeBinding("2DVector(mode=1)", "WASD")
            .With("up", "<Keyboard>/w").With("down", "<Keyboard>/s").With("left", "<Keyboard>/a").With("right", "<Keyboard>/d")
            .With("up", "<Keyboard>/upArrow").With("down", "<Keyboard>/downArrow").With("left", "<Keyboard>/leftArrow").With("right", "<Keyboard>/rightArrow");
        move.AddBinding("<Gamepad>/leftStick", "StickDeadzone");
        var look = map.AddAction("Look", InputActionType.Value, "Vector2", initialStateCheck: true);
        // Processors run from left to right. With invertX=false only y changes sign, so a raw (4,
        // 2) becomes (4, -2) and then (2, -1).
        look.AddBinding("<Mouse>/delta", "InvertVector2(invertX=false),ScaleVector2(x=0.5,y=0.5)");
        // The dead zone has to come before the scale, since it works on the stick's raw 0 to 1
        // range: 0.525 becomes 0.5 and only then 5. Scaled first, a resting stick's small drift
        // would already be too large for it to swallow.
        look.AddBinding("<Gamepad>/rightStick", "InvertVector2(invertX=false),StickDeadzone,ScaleVector2(x=10,y=10)");
        // ScaleVector2 without parameters keeps the size, so (3, 5) ends as (3, -5).
        look.AddBinding("<Touchscreen>/touch9/delta", "InvertVector2(invertX=false),ScaleVector2");
        map.Enable();
        return (move, look);
    }

    /// <summary>
    /// Opposite keys cancel to 0, two keys for one direction count once, and WASD mixes freely with
    /// the arrows.
    /// </summary>
    [Theory]
    [InlineData("W D", 1f, 1f)]
    [InlineData("W S", 0f, 0f)]
    [InlineData("W UpArrow", 0f, 1f)]
    [InlineData("A DownArrow", -1f, -1f)]
    [InlineData("LeftArrow RightArrow W", 0f, 1f)]
    public void Digital_2d_vector_adds_each_held_direction_without_normalising(string keys, float x, float y)
    {
        using var host = new TestHost();
        var (move, _) = PlayerMap();
        // Enum.Parse is case-sensitive here, so the names in the rows must match the Key members
        // exactly.
        foreach (var key in keys.Split(' ')) InputSystem.Keyboard.SetKey(Enum.Parse<Key>(key), true);
        host.Step();
        Assert.Equal(new Vector2(x, y), move.ReadValue<Vector2>());
    }

    /// <summary>
    /// D gives a full 1 on x while the trigger drives y. The digital modes turn the trigger into 0
    /// or 1, with a threshold somewhere between 0.3 and 0.6; the normalised one then divides (1, 1)
    /// by the square root of 2. Analog passes 0.6 through.
    /// </summary>
    [Theory]
    [InlineData(Vector2CompositeMode.DigitalNormalized, 0.6f, 0.70710677f, 0.70710677f)]
    [InlineData(Vector2CompositeMode.Digital, 0.6f, 1f, 1f)]
    [InlineData(Vector2CompositeMode.Analog, 0.6f, 1f, 0.6f)]
    [InlineData(Vector2CompositeMode.Digital, 0.3f, 1f, 0f)]
    public void Composite_modes_read_their_parts(Vector2CompositeMode mode, float trigger, float x, float y)
    {
        using var host = new TestHost();
        var action = new InputActionAsset("Test").AddMap("Map").AddAction("Move", InputActionType.Value, "Vector2");
        action.AddCompositeBinding($"2DVector(mode={(int)mode})").With("up", "<Gamepad>/rightTrigger").With("right", "<Keyboard>/d");
        action.Enable();
        InputSystem.Gamepad.RightTrigger.SetValue(trigger);
        InputSystem.Keyboard.SetKey(Key.D, true);
        host.Step();
        var value = action.ReadValue<Vector2>();
        Assert.Equal(x, value.X, 5);
        Assert.Equal(y, value.Y, 5);
    }

    /// <summary>
    /// whichSideWins matters only while both sides are held: 0 cancels them, 1 lets the positive
    /// side win and 2 the negative one.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0f)]
    [InlineData(true, false, 0, -1f)]
    [InlineData(false, true, 0, 1f)]
    [InlineData(true, true, 0, 0f)]
    [InlineData(true, true, 1, 1f)]
    [InlineData(true, true, 2, -1f)]
    public void Axis_composite_weighs_its_two_sides(bool negative, bool positive, int whichSideWins, float expected)
    {
        using var host = new TestHost();
        var action = new InputActionAsset("Test").AddMap("Map").AddAction("Throttle", InputActionType.Value, "Axis");
        action.AddCompositeBinding($"1DAxis(whichSideWins={whichSideWins})").With("negative", "<Keyboard>/s").With("positive", "<Keyboard>/w");
        action.Enable();
        InputSystem.Keyboard.SetKey(Key.S, negative);
        InputSystem.Keyboard.SetKey(Key.W, positive);
        host.Step();
        Assert.Equal(expected, action.ReadValue<float>());
    }

    /// <summary>
    /// Each row holds a device word, the raw value and the expected result. The test's switch knows
    /// "mouse" and "stick"; another word selects touch 9.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> LookRows => new()
    {
        // Mouse moved right and up: positive x, negative y.
        { "mouse", new Vector2(4f, 2f), new Vector2(2f, -1f) },
        // Stick fully up: y negated, past the dead zone's outer edge, then ten times.
        { "stick", new Vector2(0f, 1f), new Vector2(0f, -10f) },
        // Inside the dead zone nothing moves.
        { "stick", new Vector2(0.1f, 0f), Vector2.Zero },
        // Halfway through the dead zone's range reads half.
        { "stick", new Vector2(0.525f, 0f), new Vector2(5f, 0f) },
        { "touch9", new Vector2(3f, 5f), new Vector2(3f, -5f) },
    };

    [Fact]
    public void A_touch_delta_is_read_once_then_reads_zero_until_the_finger_moves_again()
    {
        using var host = new TestHost();
        var (_, look) = PlayerMap();
        InputSystem.Touchscreen.TouchDelta(9).SetValue(new Vector2(3f, 5f));
        host.Step();
        Assert.NotEqual(Vector2.Zero, look.ReadValue<Vector2>());
        // Nothing is written between the two steps, so this one has to clear the delta itself.
        // Otherwise a finger at rest would keep turning the view.
        host.Step();
        Assert.Equal(Vector2.Zero, look.ReadValue<Vector2>());
        Assert.Equal(Vector2.Zero, InputSystem.Touchscreen.TouchDelta(9).ReadValue());
    }

    [Theory]
    [MemberData(nameof(LookRows))]
    public void Look_processors_run_per_device(string device, Vector2 raw, Vector2 expected)
    {
        using var host = new TestHost();
        var (_, look) = PlayerMap();
        var control = device switch
        {
            "mouse" => InputSystem.Mouse.Delta,
            "stick" => InputSystem.Gamepad.RightStick,
            _ => InputSystem.Touchscreen.TouchDelta(9),
        };
        control.SetValue(raw);
        host.Step();
        var value = look.ReadValue<Vector2>();
        Assert.Equal(expected.X, value.X, 4);
        Assert.Equal(expected.Y, value.Y, 4);
    }

    [Fact]
    public void Action_processors_run_after_the_binding_processors()
    {
        using var host = new TestHost();
        var look = new InputActionAsset("InGameCameraInputs").AddMap("Default")
            .AddAction("Look", InputActionType.Value, "Vector2", "ScaleVector2(x=100,y=100),InvertVector2(invertX=false)", initialStateCheck: true);
        // The two scales multiply to 0.5 (0.005 times 100), so (4, 2) becomes (2, 1), and the
        // inverted y makes it (2, -1).
        look.AddBinding("<Mouse>/delta", "ScaleVector2(x=0.005,y=0.005)");
        look.Enable();
        InputSystem.Mouse.Delta.SetValue(new Vector2(4f, 2f));
        host.Step();
        var value = look.ReadValue<Vector2>();
        Assert.Equal(2f, value.X, 4);
        Assert.Equal(-1f, value.Y, 4);
    }

    [Fact]
    public void The_largest_actuated_binding_wins()
    {
        using var host = new TestHost();
        var (move, _) = PlayerMap();
        InputSystem.Gamepad.LeftStick.SetValue(new Vector2(0.5f, 0f));
        // The virtual gamepad also matches a "<Gamepad>" path, so both sticks feed the same
        // binding. The dead zone stretches 0.9 to slightly more, which is why the check below is
        // an inequality.
        InputSystem.VirtualGamepad.LeftStick.SetValue(new Vector2(0f, -0.9f));
        host.Step();
        Assert.True(move.ReadValue<Vector2>().Y < -0.9f);
        Assert.Same(InputSystem.VirtualGamepad, move.ActiveControl?.Device);

        // Both sticks stay deflected; the key's full 1 has to outweigh them.
        InputSystem.Keyboard.SetKey(Key.W, true);
        host.Step();
        Assert.Equal(new Vector2(0f, 1f), move.ReadValue<Vector2>());
        Assert.Same(InputSystem.Keyboard, move.ActiveControl?.Device);
    }

    [Fact]
    public void One_control_acts_in_every_live_map_that_binds_it()
    {
        using var host = new TestHost();
        var player = new InputActionAsset("Player").AddMap("Player");
        var jump = player.AddAction("Jump");
        jump.AddBinding("<Gamepad>/buttonWest");
        var weapon = new InputActionAsset("Weapon").AddMap("Weapon");
        var reload = weapon.AddAction("Reload");
        reload.AddBinding("<Gamepad>/buttonWest", groups: "Gamepad");
        player.Enable();
        weapon.Enable();
        var calls = new List<string>();
        jump.Started += _ => calls.Add("jump");
        reload.Performed += _ => calls.Add("reload");
        // A single press must start one action and perform the other in the same step, though they
        // belong to different assets. No mask is set, so the "Gamepad" group on the reload binding
        // restricts nothing.
        InputSystem.Gamepad.Button("buttonWest")!.SetValue(1f);
        host.Step();
        Assert.Equal(new[] { "jump", "reload" }, calls);
    }

    [Fact]
    public void A_binding_mask_keeps_only_its_group_live()
    {
        using var host = new TestHost();
        var asset = new InputActionAsset("PlayerWeaponInputActions");
        asset.AddControlScheme("KeyboardMouse", "KeyboardMouse", new InputDeviceRequirement("<Keyboard>", false), new InputDeviceRequirement("<Mouse>", false));
        asset.AddControlScheme("Gamepad", "Gamepad", new InputDeviceRequirement("<Gamepad>", true));
        var fire = asset.AddMap("Weapon").AddAction("Fire");
        fire.AddBinding("<Mouse>/leftButton", groups: "KeyboardMouse");
        fire.AddBinding("<Gamepad>/rightTrigger", groups: "Gamepad");
        asset.Enable();
        InputSystem.Mouse.LeftButton.SetValue(1f);
        host.Step();
        Assert.True(fire.IsPressed());

        // The mouse button is still down. The mask takes effect on an asset that is already
        // enabled, and the action lets go on the next step.
        asset.BindingMask = "Gamepad";
        host.Step();
        Assert.False(fire.IsPressed());
        // The index follows the order in which schemes were added, and an unknown name gives -1
        // instead of an exception.
        Assert.Equal(1, asset.FindControlSchemeIndex("Gamepad"));
        Assert.Equal(-1, asset.FindControlSchemeIndex("Xbox Controller"));
        Assert.True(asset.ControlSchemes[1].SupportsDevice(InputSystem.VirtualGamepad));
        Assert.False(asset.ControlSchemes[1].SupportsDevice(InputSystem.Keyboard));
    }

    /// <summary>
    /// An unknown processor, an unknown parameter and a missing closing bracket. The list is parsed
    /// as the binding is added, so a mistake shows before the action is enabled.
    /// </summary>
    [Theory]
    [InlineData("Wobble")]
    [InlineData("ScaleVector2(z=2)")]
    [InlineData("ScaleVector2(x=2")]
    public void Bad_processor_lists_throw(string processors)
    {
        var action = new InputActionAsset("Test").AddMap("Map").AddAction("Action");
        Assert.Throws<ArgumentException>(() => action.AddBinding("<Keyboard>/w", processors));
    }

    [Fact]
    public void Actions_are_found_by_map_path_name_or_reference()
    {
        using var host = new TestHost();
        var asset = new InputActionAsset("Test");
        var jump = asset.AddMap("Player").AddAction("Jump");
        Assert.Same(jump, asset.FindAction("Player/Jump"));
        // A bare name is matched without regard to case, and needs no map in front.
        Assert.Same(jump, asset.FindAction("jump"));
        Assert.Same(jump, asset.FindAction(jump.Id));
        Assert.Null(asset.FindAction("Fly"));
        Assert.Throws<ArgumentException>(() => asset.FindAction("Fly", throwIfNotFound: true));
        Assert.Same(jump, InputActionReference.Create(jump).Action);
        Assert.True(asset.Contains(jump));

        // Enabling its one map is enough for the asset to count as enabled; disabling the asset
        // reaches down to the action.
        asset.FindActionMap("Player")!.Enable();
        Assert.True(asset.Enabled);
        asset.Disable();
        Assert.False(jump.Enabled);
    }
}
